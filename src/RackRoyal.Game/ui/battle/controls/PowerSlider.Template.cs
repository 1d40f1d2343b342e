/*
 * Builds the slider's tree and hands its pieces to the fields through which the class later moves,
 * fills and fades them.
 */
namespace RackRoyal.Game.UI.Battle;

public partial class PowerSlider
{
    /// <summary>The slider in its place for the right hand, to be put straight under a screen.</summary>
    public static PowerSlider Build()
    {
        var slider = new PowerSlider();
        var handle = new Image(Shapes.Plastic(Tone.Orange, 20)).Sized(80, 48).At(Anchor.Top, 0, 0).Holding(Icons.Of("Battle/pull", 40));
        slider.handleRtf = handle.Node;
        slider.powerTipLabel = Labels.Text("0", Theme.Golden(36)).At(0, 277).Hidden();
        slider.powerTip = slider.powerTipLabel.Node;
        slider.fillImage = new Image("Battle/power_fill") { Fill = FillKind.FromTop, FillAmount = 0 }.Stretched();
        // The bottom pivot puts the origin at the lower end, 219 units below the holder's origin,
        // and OnDrag relies on this when it measures the pull.
        slider.fillRtf = new Image("Battle/power_groove").Sized(26, height).Pivoted(Anchor.Bottom).At(0, -height / 2)
            .Holding(slider.fillImage, handle).Node;
        // Groove and tip share one holder, so they slide together while the frame on the slider's
        // own node stays put.
        slider.holderTransform = Tree.Group("Holder", slider.fillRtf, slider.powerTip);

        return slider.With(new Image("Battle/main_game_6")).Sized(144, 520).Pivoted(Anchor.BottomRight).At(Anchor.BottomRight, 0, 135)
            .Holding(slider.holderTransform);
    }
}
