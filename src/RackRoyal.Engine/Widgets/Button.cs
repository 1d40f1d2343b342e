namespace RackRoyal.Engine.Widgets;

/// <summary>Makes its rectangle tappable. It gives way when pressed, and greys when off.</summary>
public sealed class Button : Component, IPressHandler, IClickHandler
{
    const float Give = 0.07f;

    bool _interactable = true;
    bool _pressed;

    public Button(Action? onClick = null) => Clicked += onClick;

    public event Action? Clicked;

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

    public void OnPress(PointerEvent pointer) => _pressed = true;

    public void OnRelease(PointerEvent pointer) => _pressed = false;

    public void OnClick(PointerEvent pointer)
    {
        if (_interactable)
            Clicked?.Invoke();
    }

    protected override void OnUpdate()
    {
        var target = _pressed && _interactable && !Plain ? Give : 0;
        Node.Squash = Math.Abs(target - Node.Squash) < 0.002f ? target : float.Lerp(Node.Squash, target, 0.45f);
    }

    protected override void OnDisable() => (_pressed, Node.Squash) = (false, 0);
}
