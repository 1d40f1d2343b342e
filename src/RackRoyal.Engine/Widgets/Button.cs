namespace RackRoyal.Engine.Widgets;

/// <summary>Makes its rectangle tappable. It gives way when pressed, and greys when off.</summary>
/// <remarks>For a moment after it appears it takes touches and does nothing with them (<see cref="Input.Settling"/>).</remarks>
public sealed class Button : Component, IPressHandler, IClickHandler, ISettles
{
    const float Give = 0.07f;

    bool _interactable = true;
    bool _pressed;

    // What the last press started, for a button that takes one press at a time.
    readonly Func<Task>? _start;
    Task _started = Task.CompletedTask;

    public Button(Action? onClick = null) => Clicked += onClick;

    /// <summary>
    /// A button that starts something that takes a while, such as an advertisement or a payment, and takes no further press until
    /// that has ended: however many clicks land, in one frame or in the meantime, it is started once.
    /// </summary>
    public Button(Func<Task> start) => _start = start;

    public event Action? Clicked;

    /// <summary>Whether what the last press started is still under way.</summary>
    public bool IsBusy => !_started.IsCompleted;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            Node.Greyed = !value && !Plain;
        }
    }

    /// <summary>Whether the button keeps its look whatever happens to it, as a backdrop does.</summary>
    public bool Plain { get; init; }

    public Settling Settling { get; } = new();

    /// <summary>Whether it has been in sight long enough to take a touch.</summary>
    public bool IsSettled => Settling.IsSettled;

    public void OnPress(PointerEvent pointer) => _pressed = Settling.Press();

    public void OnRelease(PointerEvent pointer) => _pressed = false;

    public void OnClick(PointerEvent pointer)
    {
        if (!Settling.Click() || !_interactable || IsBusy)
            return;

        Clicked?.Invoke();
        if (_start is not null)
            (_started = _start()).Forget();
    }

    protected override void OnEnable() => Settling.Appear();

    protected override void OnUpdate()
    {
        var target = _pressed && _interactable && !Plain ? Give : 0;
        Node.Squash = Math.Abs(target - Node.Squash) < 0.002f ? target : float.Lerp(Node.Squash, target, 0.45f);
    }

    protected override void OnDisable() => (_pressed, Node.Squash) = (false, 0);
}
