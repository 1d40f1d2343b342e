namespace RackRoyal.Game.Core;

/// <summary>Makes its object swell and shrink back, over and over.</summary>
public sealed class AutoScale : LoopingDecoration
{
    public Vector2 endScale = new(1.1f);

    Vector2 _restingScale;

    protected override void OnCreate() => _restingScale = Node.Scale;

    protected override Sequence Compose(Sequence round) =>
        round.Then(this.ScaleTo(endScale, aniTime / 2).Eased(aniEase)).Then(this.ScaleTo(_restingScale, aniTime / 2).Eased(aniEase));
}
