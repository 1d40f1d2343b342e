namespace RackRoyal.Game.UI.Battle;

/// <summary>Slides an energy counter in from the top, counts it up to a new value, and slides it out again.</summary>
public sealed class ResPopView : ViewComp
{
    public SceneObject root = null!;

    ResEnergyUI energyUI = null!;

    public Vector2 GetEnergyPos() => energyUI.GetIconPos();

    protected override void OnInit() => root.At(0, root.Size.Y);

    protected override void OnOpen()
    {
        if (ViewModel is not ResPopViewModel model)
        {
            Close();
            return;
        }

        // It comes down over the screen's own energy counter, and leaves the coins and the balls beside and below it in sight.
        if (ResEnergyUI.mainUI is { } counter)
            root.WorldPosition = root.WorldPosition with { X = counter.Node.WorldPosition.X + 0.03f };
        Play(model).Forget();
    }

    [Template(nameof(ResPopView))]
    static SceneObject Build(ResPopView view)
    {
        view.energyUI = Counters.Energy(canClick: false);
        (view.energyUI.isMainUI, view.energyUI.eventEnable) = (false, false);

        // The gain appears just beyond the count's pivot, so that goes to the pill's end, with room behind it.
        view.energyUI.countText.Pivoted(Anchor.Right).Sized(120, 0).At(Anchor.Right, 0, 0);
        // The slab fits between the coin counter and the settings button, with the gain at its right end.
        var slab = new Image(Shapes.Plastic(Tone.Navy)).Sized(210, 64).Holding(view.energyUI.Scaled(0.9f).At(-22, 0));
        view.root = Tree.Group("Slide", slab).Sized(210, 72).Pivoted(Anchor.Top).At(Anchor.Top, 0, 0);
        return Tree.Group("", view.root).Stretched();
    }

    async Task Play(ResPopViewModel model)
    {
        energyUI.showChangeTips = model.showNumTips;
        if (model.showEnergy)
            energyUI.RefreshCountToTarget(model.energyStartValue, model.energyStartValue, 0);
        await root.MoveYTo(0, model.showTime);

        if (model.showEnergy)
        {
            var gain = model.energyEndValue - model.energyStartValue;
            if (gain > 0)
                EffectManager.PlayEnergyFx(Vector2.Zero, GetEnergyPos(), gain).Forget();
            energyUI.ShowNumChangeTips(gain);
            energyUI.RefreshCountToTarget(model.energyStartValue, model.energyEndValue, model.keepTime / 2);
        }

        await Wait.Seconds(model.keepTime, this);
        await root.MoveYTo(root.Size.Y, model.hideTime);
        Close();
    }
}
