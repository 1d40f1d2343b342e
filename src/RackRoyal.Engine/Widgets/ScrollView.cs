namespace RackRoyal.Engine.Widgets;

/// <summary>Lets a taller content object be dragged up and down inside its rectangle, with a glide and springy ends.</summary>
/// <remarks>The content is a direct child; put a <see cref="Mask"/> on the same object to hide what sticks out.</remarks>
public class ScrollView : Component, IDragHandler, IPressHandler
{
    const float SpeedKeptPerSecond = 0.135f;
    const float RestSpeed = 4;
    const float OverscrollGrip = 0.35f;
    const float SpringPerFrame = 0.2f;

    float _lastY;
    bool _dragging;

    /// <summary>Raised in each frame in which the content has moved, for whatever reason.</summary>
    public event Action? Scrolled;

    public SceneObject Content { get; set; } = null!;

    /// <summary>The content's upward speed, in units a second.</summary>
    public float Velocity { get; set; }

    /// <summary>Whether the content can be pulled past its ends.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>The least and the greatest Y position at which the content still fills the view.</summary>
    public (float Min, float Max) Range
    {
        get
        {
            var origin = Content.LocalPosition.Y - Content.Position.Y;
            var topsMeet = Node.Rect.Max.Y - Content.Rect.Max.Y - origin;
            return (topsMeet, topsMeet + Math.Max(0, Content.Rect.Height - Node.Rect.Height));
        }
    }

    float Y
    {
        get => Content.Position.Y;
        set => Content.Position = Content.Position with { Y = value };
    }

    float Overscroll => Y - Math.Clamp(Y, Range.Min, Range.Max);

    public void OnPress(PointerEvent pointer) => Velocity = 0;

    public void OnRelease(PointerEvent pointer)
    {
    }

    public virtual void OnDragStart(PointerEvent pointer) => (_dragging, Velocity) = (true, 0);

    public virtual void OnDrag(PointerEvent pointer)
    {
        var moved = pointer.LocalTo(this).Y - (pointer with { Position = pointer.Position - pointer.Delta }).LocalTo(this).Y;
        Y += Overscroll == 0 ? moved : moved * OverscrollGrip;
        if (!Elastic)
            Y -= Overscroll;
    }

    public virtual void OnDragEnd(PointerEvent pointer) => _dragging = false;

    protected override void OnStart() => _lastY = Y;

    protected override void OnDisable() => (_dragging, Velocity) = (false, 0);

    protected override void OnLateUpdate()
    {
        if (_dragging)
            Velocity = float.Lerp(Velocity, (Y - _lastY) / Clock.Delta, 0.3f);
        else
            Glide();

        if (Y == _lastY)
            return;

        _lastY = Y;
        Scrolled?.Invoke();
    }

    void Glide()
    {
        Y += Velocity * Clock.Delta;
        var over = Overscroll;
        Velocity *= over == 0 ? MathF.Pow(SpeedKeptPerSecond, Clock.Delta) : Elastic ? 0.5f : 0;
        if (Math.Abs(Velocity) < RestSpeed)
            Velocity = 0;
        Y -= Elastic && Math.Abs(over) > 0.5f ? over * SpringPerFrame : over;
    }
}
