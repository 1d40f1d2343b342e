namespace RackRoyal.Engine.Animation;

/// <summary>Plays a template's animations by name, one at a time. A clip sets its first pose and returns its tween.</summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, Func<Tween>> _clips = [];
    Tween? _playing;

    /// <summary>The clip that starts whenever the object is shown, if any.</summary>
    public string? Default { get; init; }

    /// <summary>The name of the clip played last.</summary>
    public string? State { get; private set; }

    public bool IsPlaying => _playing is { IsPlaying: true };

    public Func<Tween> this[string name]
    {
        get => _clips[name];
        init => _clips[name] = value;
    }

    public Tween Play(string name)
    {
        Stop();
        State = name;
        return _playing = _clips[name]();
    }

    public void Stop() => _playing?.Kill();

    protected override void OnEnable()
    {
        if (Default is not null)
            Play(Default);
    }

    protected override void OnDisable() => Stop();
}
