using System.Runtime.CompilerServices;

namespace RackRoyal.Engine.Tweens;

/// <summary>A change over time. It plays from the moment it is made, can be awaited, and ends with its owner.</summary>
public abstract class Tween
{
    const float Tolerance = 1e-4f;

    TaskCompletionSource? _ended;
    Action? _onComplete;
    Ease _ease;
    LoopKind _loopKind;
    int _loops = 1;
    int _pass;
    float _delay;
    double _elapsed;
    bool _completed;
    bool _nested;

    private protected Tween(INode? owner, Ease ease)
    {
        Owner = owner;
        _ease = ease;
        Playing.Add(this);
    }

    public bool IsPlaying { get; private set; } = true;

    /// <summary>The seconds from start to end, with the delay and every loop.</summary>
    public float Duration => _loops < 0 ? float.PositiveInfinity : _delay + (PassLength * _loops);

    INode? Owner { get; }

    private protected abstract float PassLength { get; }

    static List<Tween> Playing => App.State<List<Tween>>();

    /// <summary>Feeds <paramref name="set"/> the values from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tween Value(INode? owner, float from, float to, float seconds, Action<float> set) =>
        new ValueTween<float>(owner, seconds, () => from, (start, t) => set(float.Lerp(start, to, t)));

    /// <summary>Reads a start value when the tween begins, and passes it to <paramref name="apply"/> with the eased progress.</summary>
    public static Tween From<T>(INode? owner, float seconds, Func<T> start, Action<T, float> apply) =>
        new ValueTween<T>(owner, seconds, start, apply);

    public static Tween After(INode? owner, float seconds, Action action) => Sequence(owner).Wait(seconds).Call(action);

    public static Sequence Sequence(INode? owner) => new(owner);

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> passes in all; a negative count plays for ever.</summary>
    public Tween Looped(int count = -1, LoopKind kind = LoopKind.Restart)
    {
        (_loops, _loopKind) = (count == 0 ? 1 : count, kind);
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops the tween where it is or, with <paramref name="complete"/>, at its end with its callbacks run.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying)
            return;

        IsPlaying = false;
        if (complete && _loops > 0)
            Seek(Duration);
        _ended?.TrySetResult();
    }

    /// <summary>Awaiting ends when the tween completes or is killed, and by an <see cref="OwnerGoneException"/> with its owner.</summary>
    public TaskAwaiter GetAwaiter() => (IsPlaying ? (_ended ??= new()).Task : Task.CompletedTask).GetAwaiter();

    internal static void KillAll(SceneObject node, bool complete)
    {
        foreach (var tween in Playing.FindAll(tween => !tween._nested && tween.Owner?.Node == node))
            tween.Kill(complete);
    }

    internal static void AdvanceAll()
    {
        var playing = Playing;
        for (int i = 0, count = playing.Count; i < count; i++)
            AppLog.Guard(static tween => tween.Advance(), playing[i]);
        playing.RemoveAll(static tween => !tween.IsPlaying || tween._nested);
    }

    /// <summary>Hands the tween's clock to a sequence.</summary>
    internal void Nest() => _nested = true;

    /// <summary>Shows the state at <paramref name="time"/>, which may lie before the last one shown.</summary>
    internal void Seek(double time)
    {
        time -= _delay;
        if (time < -Tolerance)
        {
            Rewind();
            return;
        }

        var length = PassLength;
        var finished = _loops > 0 && time >= (length * _loops) - Tolerance;
        var pass = finished ? _loops - 1 : length > 0 ? (int)(time / length) : 0;
        for (; _pass < pass; _pass++)
        {
            ShowPass(_pass, 1);
            if (_loopKind == LoopKind.Restart)
                Rewind();
        }

        _pass = pass;
        ShowPass(pass, finished || length <= 0 ? 1 : (float)((time / length) - pass));
        var justFinished = finished && !_completed;
        _completed = finished;
        if (justFinished)
            _onComplete?.Invoke();
    }

    /// <summary>Puts back what the tween changed, ready to play again.</summary>
    internal void Reset()
    {
        (_pass, _completed) = (0, false);
        Rewind();
    }

    private protected abstract void Show(float progress);

    private protected abstract void Rewind();

    void ShowPass(int pass, float t) => Show(_ease.Apply(_loopKind == LoopKind.Yoyo && pass % 2 == 1 ? 1 - t : t));

    void Advance()
    {
        if (!IsPlaying || _nested)
            return;

        if (Owner is { IsDestroyed: true })
        {
            IsPlaying = false;
            if (_ended is not null)
                Timing.Wait.Abandon(_ended);
            return;
        }

        _elapsed += 1.0 / Clock.FramesPerSecond;
        if (_elapsed >= Duration - Tolerance)
            Kill(complete: true);
        else
            Seek(_elapsed);
    }
}
