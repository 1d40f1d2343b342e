/*
 * Lays out the card and keeps hold of the parts that change while it plays. The countdown and the
 * continue button share one spot, and the button stays hidden until the count ends and the two
 * swap. Both buttons leave through Close.
 */
using static RackRoyal.Kit.Ads.HouseStyle;

namespace RackRoyal.Kit.Ads;

sealed partial class HouseCard
{
    const float TextWidth = 620;

    Button _picture = null!;
    Button _close = null!;
    Button _continue = null!;
    SceneObject _waiting = null!;
    Image _ring = null!;
    Label _count = null!;

    /// <summary>
    /// Needs _reporter and _game set beforehand, because Pays and the translations read them. A
    /// rewarded card has its close button from the start; an interstitial gets it when the count
    /// ends.
    /// </summary>
    void Build(Poster poster) => this.Stretched().Holding(
        new Image("house/backdrop").With(new TouchArea()).Stretched(),
        Mark(_game, 48).At(Anchor.TopLeft, 186, -62),
        _close = new Button(Close).With(new Image("house/close"), new TouchArea { Margin = 16 })
            .Named("CloseAd").Sized(72).At(Anchor.TopRight, -66, -64).Shown(Pays),
        _picture = new Button(OnPictureClick) { Plain = true }.With(new Image(poster.Picture)).Sized(660).At(0, 200),
        Line(_game.Translate(poster.HeadlineTerm), new TextStyle(62, Gold, Ink), TextWidth).At(0, -190),
        Paragraph(_game.Translate(poster.TipTerm), 31, TextWidth, 130).At(0, -300),
        _waiting = Countdown().At(0, -465),
        _continue = ContinueButton().At(0, -465).Hidden(),
        Line(_game.Translate("HouseAd_Note"), new TextStyle(23, Mist), 690).At(Anchor.Bottom, 0, 52));

    /// <summary>
    /// The gold ring starts empty over a faint full one, and Play fills it while the count runs
    /// down.
    /// </summary>
    SceneObject Countdown() => Tree.Group(
        "Countdown",
        new Image("house/ring") { Colour = Mist.Fade(0.25f) }.Sized(104).At(0, 14),
        _ring = new Image("house/ring") { Colour = Gold, Fill = FillKind.Clockwise, FillAmount = 0 }.Sized(104).At(0, 14),
        _count = Line("", new TextStyle(48, SKColors.White), 0).At(0, 14),
        Pays ? Line(_game.Translate("HouseAd_Watch"), new TextStyle(27, Gold), TextWidth).At(0, -68) : null);

    Button ContinueButton() => new Button(Close).With(new Image("house/button")).Sized(420, 116).Holding(
        Line(_game.Translate(Pays ? "HouseAd_Claim" : "Continue"), new TextStyle(43, SKColors.White, Colours.Hex(0x1C7A1E)), 360).At(0, 6));
}
