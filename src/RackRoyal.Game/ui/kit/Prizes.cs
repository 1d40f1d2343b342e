namespace RackRoyal.Game.UI.Kit;

/// <summary>How a dialog shows off what is to be had.</summary>
public static class Prizes
{
    const float PictureY = 36;

    /// <summary>The rays and sparkles behind a prize.</summary>
    public static SceneObject Light(SKColor? colour = null) =>
        Tree.Group("Light", Glows.Rays(330, colour), Glows.Twinkles(400, 230)).At(0, PictureY);

    public static Label Amount() => Labels.Text("", Theme.Golden(50), 380);

    /// <summary>A well in which a picture floats in its light, above its amount.</summary>
    public static Image Well(INode light, INode picture, INode amount)
    {
        picture.Playing(() => picture.At(0, PictureY - 5).MoveYTo(PictureY + 5, 1.3f).Eased(Ease.InOutSine).Looped(-1, LoopKind.Yoyo));
        return Dialog.Well(350, Tree.Group("Stage", light).Stretched().With(new Mask()), picture, amount.At(0, -126));
    }

    /// <summary>A <see cref="Well"/> whose prize is coins.</summary>
    public static Image OfCoins(INode light, INode picture, Label amount) => Well(light, picture, Pills.Amount(Icons.Coin(54), amount));

    /// <summary>A present with coins spilling around it.</summary>
    public static SceneObject Gift() => Tree.Group(
        "Gift",
        Icons.Kit("gift", 205),
        Icons.Coin(62).At(-104, -62).Rotated(14),
        Icons.Coin(52).At(104, -56).Rotated(-12),
        Icons.Coin(36).At(-112, 66).Rotated(24),
        Icons.Star(34).At(108, 78).Rotated(-16));
}
