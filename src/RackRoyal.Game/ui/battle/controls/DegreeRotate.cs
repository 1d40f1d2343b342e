namespace RackRoyal.Game.UI.Battle;

/// <summary>The fine-aim wheel, which the player rubs sideways to turn the cue by a hair.</summary>
public sealed class DegreeRotate : Component, IDragHandler
{
    const float SlideSeconds = 0.2f;
    const float RightHandedX = -70;
    const float ScrollPerUnit = -0.003f;
    const float TicksPerScroll = 15;
    const float FastestRub = 50;
    const float TurnPerUnit = 0.0009f;

    public WheelRidges image = null!;

    /// <summary>The gain for the speed of a rub, from 0 to 1.</summary>
    public Curve powerCurve = new((0, 0.5f), (0.3f, 1), (1, 3));
    public bool intracable = true;

    int lastTick;
    Vector2 initPos;
    float offsetY;

    /// <summary>The wheel in its place under the table, to be put straight under a screen.</summary>
    public static DegreeRotate Build()
    {
        var wheel = new DegreeRotate();
        return wheel.With(new TouchArea { Margin = 14 }).Sized(402, 60).At(Anchor.Bottom, RightHandedX, 62).Holding(
            new Image("Battle/wheel").Sized(408, 80).At(0, 0),
            wheel.image = new WheelRidges().Sized(376, 34));
    }

    public void SetInteractable(bool bIntracable) => intracable = bIntracable;

    public void Show() => SlideTo(initPos.Y);

    public void Hide() => SlideTo(initPos.Y + offsetY);

    public void OnDrag(PointerEvent pointer)
    {
        if (!intracable)
            return;

        var dx = pointer.Delta.X;
        image.Offset += dx * ScrollPerUnit;
        var tick = (int)MathF.Round(image.Offset * TicksPerScroll);
        if (tick != lastTick)
            AudioManager.PlayAudio(ResourceManager.Audio_Battle_DegreeTick).Forget();
        lastTick = tick;

        var gain = powerCurve.Evaluate(Math.Abs(dx) / FastestRub);
        EventBus.Publish(BusEventConstant.UIBattleDegreeChange, (gain + 0.5f) * dx * TurnPerUnit);
    }

    protected override void OnCreate()
    {
        InitPos();
        FollowHand();
        EventBus.Subscribe(BusEventConstant.UIHandnessAdapterChange, FollowHand);
    }

    protected override void OnDestroy() => EventBus.Unsubscribe(BusEventConstant.UIHandnessAdapterChange, FollowHand);

    void InitPos()
    {
        initPos = Node.Position * new Vector2(1, Screen.Size.Y / Screen.DesignSize.Y);
        offsetY = -(initPos.Y + (1.25f * Node.Size.Y));
    }

    // The table moves to the other side for the left hand, as far as it stood from the middle; the wheel stays under its centre.
    void FollowHand() => this.At(DataBase.System.IsOperateAreaInLeft ? -initPos.X : initPos.X, Node.Position.Y);

    void SlideTo(float y)
    {
        this.KillTweens();
        this.MoveYTo(y, SlideSeconds);
    }
}
