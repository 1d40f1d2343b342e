namespace RackRoyal.Game.Core;

/// <summary>A motion that an object repeats by itself, with a pause after each round.</summary>
public abstract class LoopingDecoration : Component
{
    public float aniTime = 0.9f;
    public float interval = 0.1f;
    public Ease aniEase = Ease.Linear;
    public LoopKind loopType = LoopKind.Yoyo;

    /// <summary>The number of rounds; negative for ever.</summary>
    public int loopTime = -1;

    Tween? _loop;

    public void StartAni()
    {
        StopAni();
        _loop = Compose(Tween.Sequence(this)).Wait(interval).Looped(loopTime, loopType);
    }

    public void StopAni() => _loop?.Kill();

    protected abstract Sequence Compose(Sequence round);

    protected override void OnStart() => StartAni();

    protected override void OnDestroy() => StopAni();
}
