namespace RackRoyal.Engine.Tweens;

/// <summary>A tween of one value, which starts from whatever that value is when its turn comes.</summary>
sealed class ValueTween<T>(INode? owner, float seconds, Func<T> read, Action<T, float> apply) : Tween(owner, Ease.OutQuad)
{
    T? _start;
    bool _begun;

    private protected override float PassLength => Math.Max(0, seconds);

    private protected override void Show(float progress)
    {
        if (!_begun)
            (_start, _begun) = (read(), true);
        apply(_start!, progress);
    }

    private protected override void Rewind()
    {
        if (_begun)
            apply(_start!, 0);
    }
}
