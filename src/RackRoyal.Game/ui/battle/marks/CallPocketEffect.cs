/*
 * Switches a pocket's marker between hidden, beckoning and chosen. Build makes both looks side by
 * side and leaves the marker hidden, and SetState then turns on the one that fits.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The marker on a pocket: it beckons while a pocket is to be called, and glows on the one that was.</summary>
public sealed class CallPocketEffect : Component
{
    SceneObject selectFx = null!;
    SceneObject unSelectFx = null!;

    public CallPocketState state { get; private set; }

    public void SetState(CallPocketState next)
    {
        state = next;
        // None switches off the whole marker, not just the two looks inside it.
        Node.Active = next != CallPocketState.None;
        selectFx.Active = next == CallPocketState.Selected;
        unSelectFx.Active = next == CallPocketState.UnSelected;
    }

    [Template("FX_CallPocket", "Battle")]
    static SceneObject Build(CallPocketEffect marker) => Tree.Group(
        "",
        marker.unSelectFx = Tree.Group("UnSelect", Ripples(SKColors.White), new Image("table/ring").Sized(1.9f)),
        marker.selectFx = Tree.Group(
            "Select",
            Glows.Soft(3.6f),
            Ripples(Theme.Gold),
            new Image("table/ring") { Colour = Theme.Gold }.Sized(1.9f),
            Icons.Kit("check", 0.9f))).AtDepth(-2).Hidden();

    /// <summary>
    /// The endless duration keeps the rings coming for as long as their group is shown. Each grows
    /// from half of its size, 1.8, to the full 3.6 while it fades out.
    /// </summary>
    static ParticleEmitter Ripples(SKColor colour) => new(AssetLibrary.Get<Sprite>("table/ring"))
    {
        Colour = colour,
        Burst = 1,
        Rate = 1.4f,
        Duration = float.PositiveInfinity,
        Lifetime = (1.2f, 1.2f),
        Size = (3.6f, 3.6f),
        SizeOverLife = Curve.Line(0.5f, 1),
        OpacityOverLife = Curve.Line(0.8f, 0),
    };
}
