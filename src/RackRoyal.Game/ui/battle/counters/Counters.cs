namespace RackRoyal.Game.UI.Battle;

/// <summary>The counters as screens carry them: an icon, the number on a pill and, where more can be had, a plus.</summary>
public static class Counters
{
    const float Height = 44;

    /// <summary>A screen's main coin counter; with <paramref name="showsPot"/> it counts the level's pot in the red-packet mode.</summary>
    public static ResCoinUI Coins(bool showsPot = false, bool canClick = true) =>
        Dress(new ResCoinUI { isMainUI = true, showCustomValue = showsPot, canClick = canClick }, "coin", 168);

    public static ResEnergyUI Energy(bool canClick = true) =>
        Dress(new ResEnergyUI { isMainUI = true, showMaxCount = true, canClick = canClick }, "energy", 148);

    public static ResStarUI Stars() => Dress(new ResStarUI(), "star", 118);

    public static ResCrownUI Crowns() => Dress(new ResCrownUI(), "crown", 118);

    static T Dress<T>(T counter, string icon, float width)
        where T : ResUI
    {
        var plus = counter.canClick ? new Image(Shapes.Plastic(Tone.Green, 11)).Sized(34).Holding(Icons.Kit("plus", 19)) : null;
        counter.countText = Labels.Text("", Theme.Outlined(26), width - (plus is null ? 44 : 68)).At(plus is null ? 8 : -4, 0);
        counter.With(new Image(Shapes.Pill())).Sized(width, Height).Holding(
            Icons.Kit(icon, 52).At(Anchor.Left, 2, 0),
            counter.countText,
            plus?.At(Anchor.Right, -18, 2));
        return counter.canClick ? counter.With(new Button(), new TouchArea { Margin = 8 }) : counter;
    }
}
