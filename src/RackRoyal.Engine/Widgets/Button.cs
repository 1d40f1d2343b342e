namespace RackRoyal.Engine.Widgets;

/// <summary>Makes its rectangle tappable. It gives way when pressed, and greys when off.</summary>
/// <remarks>
/// For a moment after it appears it takes touches and does nothing with them: a hasty second tap meant for whatever was in its
/// place must not land on it.
/// </remarks>
public sealed class Button : Component, IPressHandler, IClickHandler
{
    const float Give = 0.07f;

    bool _interactable = true;
    bool _pressed;
    bool _pressedTooSoon;
    double _appeared = double.NegativeInfinity;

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

    /// <summary>Whether it has been in sight long enough to take a touch.</summary>
    public bool IsSettled => Clock.Time - _appeared >= Pointer.SettleSeconds;

    /// <summary>
    /// Has every button under <paramref name="node"/> wait as though it had just appeared, as it does when what holds it comes back
    /// into sight without having gone off.
    /// </summary>
    public static void Reappear(INode node)
    {
        foreach (var button in node.Node.GetAll<Button>())
            button._appeared = Clock.Time;
    }

    public void OnPress(PointerEvent pointer)
    {
        _pressedTooSoon = !IsSettled;
        _pressed = !_pressedTooSoon;
    }

    public void OnRelease(PointerEvent pointer) => _pressed = false;

    public void OnClick(PointerEvent pointer)
    {
        // A touch that came down too soon stays ignored however long it is held.
        var settled = IsSettled && !_pressedTooSoon;
        _pressedTooSoon = false;
        if (!_interactable || !settled || IsBusy)
            return;

        Clicked?.Invoke();
        if (_start is not null)
            (_started = _start()).Forget();
    }

    protected override void OnEnable() => _appeared = Clock.Time;

    protected override void OnUpdate()
    {
        var target = _pressed && _interactable && !Plain ? Give : 0;
        Node.Squash = Math.Abs(target - Node.Squash) < 0.002f ? target : float.Lerp(Node.Squash, target, 0.45f);
    }

    protected override void OnDisable() => (_pressed, Node.Squash) = (false, 0);
}
