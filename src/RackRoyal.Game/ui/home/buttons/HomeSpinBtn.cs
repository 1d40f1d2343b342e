/*
 * Names the wheel's screen and mounts itself on a purple tile, leaving the click handling to
 * OpenViewBtn.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The tile that opens the lucky wheel.</summary>
public sealed class HomeSpinBtn : OpenViewBtn
{
    public override ViewId OpenViewId => ViewId.SpinPopView;

    public static HomeSpinBtn Build(ViewId screen) =>
        Mount(new HomeSpinBtn(), Buttons.Tile(Tone.Purple, "kit/wheel", "Tile_Wheel", null), ButtonName.home_spine_button, screen);
}
