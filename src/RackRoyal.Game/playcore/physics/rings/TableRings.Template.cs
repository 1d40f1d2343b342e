/*
 * Assembles the target from a soft light and four rings, and gives it two animations: the whole
 * group springs up from nothing in 0.45 seconds, while the light pulses without end. The result is
 * hidden and has no place yet; Init and RefreshPos supply that.
 */
namespace RackRoyal.Game.Physics;

public sealed partial class TableRings
{
    /// <summary>The rings, hidden until <see cref="ShowRings"/>.</summary>
    public static TableRings Build()
    {
        var rings = new TableRings();
        var light = Glows.Soft(3.6f * BattleLuckyShot.WHITE_RADIUS);
        var target = Tree.Group(
            "Target",
            light,
            rings.whiteSprite = Ring("white", BattleLuckyShot.WHITE_RADIUS),
            rings.buleSprite = Ring("blue", BattleLuckyShot.BLUE_RADIUS),
            rings.redSprite = Ring("red", BattleLuckyShot.RED_RADIUS),
            rings.yellowSprite = Ring("yellow", BattleLuckyShot.YELLOW_RADIUS));

        target.Playing(() => target.Scaled(0).ScaleTo(1, 0.45f).Eased(Ease.OutBack));
        light.Playing(() => light.Faded(0.35f).FadeTo(0.9f, 1.2f).Eased(Ease.InOutSine).Looped(-1, LoopKind.Yoyo));
        (rings.ringsAnimator, rings.lightAnimator) = (target.Get<Animator>()!, light.Node.Get<Animator>()!);
        return rings.Holding(target).Hidden();
    }

    /// <summary>
    /// The radius is doubled because an image is sized by its full width, so the drawn ring matches
    /// its radius constant.
    /// </summary>
    static Image Ring(string colour, float radius) => new Image($"lucky/ring_{colour}").Sized(2 * radius);
}
