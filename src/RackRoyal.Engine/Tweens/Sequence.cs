/*
 * Keeps nested tweens as steps sorted by start time and drives them from its own clock. Show turns
 * progress into seconds, rewinds the steps that now lie ahead, then seeks the started ones in
 * order. Shown holds a step's last local time, null until it begins.
 */
namespace RackRoyal.Engine.Tweens;

/// <summary>Tweens, pauses and calls laid out on one time line.</summary>
public sealed class Sequence : Tween
{
    readonly List<Step> _steps = [];
    float _length;
    float _lastStart;

    internal Sequence(INode? owner)
        : base(owner, Ease.Linear)
    {
    }

    private protected override float PassLength => _length;

    /// <summary>Plays <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Then(Tween tween) => Insert(_lastStart = _length, tween);

    /// <summary>Plays <paramref name="tween"/> together with the last one added by <see cref="Then"/>.</summary>
    public Sequence And(Tween tween) => Insert(_lastStart, tween);

    /// <summary>
    /// The tween's duration is read here, so its delay and loops must be set before it is added.
    /// </summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        tween.Nest();
        // Steps with equal starts keep the order in which they were added.
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= atSeconds) + 1, new Step(atSeconds, tween));
        _length = Math.Max(_length, atSeconds + tween.Duration);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        _lastStart = _length;
        _length += seconds;
        return this;
    }

    public Sequence Call(Action action) => Then(Value(null, 0, 0, 0, static _ => { }).OnComplete(action));

    private protected override void Show(float progress)
    {
        var time = progress * _length;
        RewindTo(time);
        // Kill clears IsPlaying before it seeks the end, so the loop looks for a change, not for
        // false.
        var wasPlaying = IsPlaying;
        foreach (var step in _steps)
        {
            // A step's callback may have killed the sequence.
            if (step.Start > time || IsPlaying != wasPlaying)
                break;

            var local = progress >= 1 ? step.Tween.Duration : Math.Min(time - step.Start, step.Tween.Duration);
            if (local != step.Shown)
                step.Tween.Seek((step.Shown = local).Value);
        }
    }

    private protected override void Rewind() => RewindTo(-1);

    void RewindTo(float time)
    {
        // Later steps are undone first, so where two changed the same value, the earlier one's
        // start value is restored last.
        for (var i = _steps.Count - 1; i >= 0 && _steps[i].Start > time; i--)
        {
            if (_steps[i].Shown is not null)
                _steps[i].Tween.Reset();
            _steps[i].Shown = null;
        }
    }

    sealed record Step(float Start, Tween Tween)
    {
        public float? Shown { get; set; }
    }
}
