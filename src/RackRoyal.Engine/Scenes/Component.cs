namespace RackRoyal.Engine.Scenes;

/// <summary>A behaviour or a look carried by a scene object.</summary>
public abstract class Component : INode
{
    SceneObject? _node;
    List<Routine>? _routines;
    bool _enabled = true;
    bool _created;

    /// <summary>The object that carries the component. One used without being attached gets an object of its own.</summary>
    public SceneObject Node => _node ?? new SceneObject(GetType().Name).Attach(this).Node;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshLife();
        }
    }

    /// <summary>Whether the component is enabled on a living object.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsAttached => _node is not null;

    internal bool HasStarted { get; private set; }

    internal bool IsListed { get; set; }

    /// <summary>Runs <paramref name="steps"/> up to its first wait now, and on from there frame by frame.</summary>
    public Routine StartRoutine(IEnumerable<Resume> steps)
    {
        var routine = new Routine(steps);
        _routines ??= [];
        _routines.RemoveAll(static earlier => earlier.IsDone);
        _routines.Add(routine);
        if (IsDestroyed)
            routine.Stop();
        else
            routine.Begin();
        return routine;
    }

    public void StopRoutines() => _routines?.ForEach(static routine => routine.Stop());

    /// <summary>Destroys this component alone and leaves its object.</summary>
    public void Remove()
    {
        End();
        _node?.Detach(this);
    }

    internal void Bind(SceneObject node)
    {
        if (_node is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on {_node}.");
        _node = node;
    }

    internal void RefreshLife()
    {
        if (IsDestroyed || _node is null)
            return;

        if (!_node.IsLive)
        {
            StopRoutines();
        }
        else if (!_created)
        {
            _created = true;
            AppLog.Guard(static self => self.OnCreate(), this);
        }

        SetRunning(_enabled && _node.IsLive && !IsDestroyed);
    }

    internal void Start()
    {
        HasStarted = true;
        OnStart();
    }

    internal void End()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopRoutines();
        SetRunning(false);
        if (_created)
            AppLog.Guard(static self => self.OnDestroy(), this);
    }

    internal void Update() => OnUpdate();

    internal void LateUpdate() => OnLateUpdate();

    internal void Pause(bool paused) => OnPause(paused);

    internal void Quit() => OnQuit();

    /// <summary>Called once, when the object first comes to life; its children have been created already.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Called each frame after every update, wait and tween.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Called once for a component that was created, also when the application ends.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnPause(bool paused)
    {
    }

    /// <summary>Called when the application is about to end, before anything is destroyed.</summary>
    protected virtual void OnQuit()
    {
    }

    void SetRunning(bool running)
    {
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
        {
            Stage.Enlist(this);
            AppLog.Guard(static self => self.OnEnable(), this);
        }
        else
        {
            AppLog.Guard(static self => self.OnDisable(), this);
        }
    }
}
