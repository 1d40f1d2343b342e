/*
 * Stacks the room, the crest, the title and the tagline over a full-screen swatch that carries a
 * touch area. StartupView uses two parts: the loading label, whose text becomes the stem for the
 * dots, and the Play button, which its routine hides on starting.
 */
namespace RackRoyal.Game.UI.Home;

public sealed partial class StartupView
{
    [Template("StartupView")]
    static SceneObject Build(StartupView view) => Tree.Group(
        "",
        new Swatch(Tone.Navy.Deep).With(new TouchArea()).Stretched(),
        new Image("startup/room").Stretched(),
        Glows.Rays(820).At(0, 190).Faded(0.6f),
        new Image("startup/crest").Sized(520, 560).At(0, 210),
        Glows.Twinkles(560, 560).At(0, 220),
        new Image(Shapes.Ribbon(Tone.Red)).Sized(540, 132).At(0, -70).Holding(
            Labels.Text("RackRoyal", new TextStyle(96, Theme.Light, Tone.Red.Lip)).At(0, 4)),
        Labels.Term("Tagline", Theme.Outlined(34), 600).At(0, -205),
        view._loadingTxt = Labels.Term("Loading", Theme.Quiet with { Size = 32 }).At(Anchor.Bottom, 0, 170),
        view._startButton = Buttons.Primary("Play", view.OnStartButtonClick).At(Anchor.Bottom, 0, 290)).Stretched();
}
