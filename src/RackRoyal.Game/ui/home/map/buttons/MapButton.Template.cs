/*
 * Assembles the look that normal and boss buttons share, and fills the sprite lists and child
 * objects that the state, star and hint methods work on.
 */
namespace RackRoyal.Game.UI.Home;

public partial class MapButton
{
    const float HandSize = 96;

    static readonly Vector2 HintRest = new(18, -16);

    /// <summary>Makes this a round button with a face on it and an arc of stars along its lower edge.</summary>
    protected void Dress(float size, Tone played, int stars, INode face)
    {
        // The order matters: ShowState uses the unlock state as the index, and states past the end
        // take the last, played face.
        LevelSprites = [.. new[] { Tone.Navy, Tone.Orange, played }.Select(tone => Shapes.Plastic(tone, Shapes.Round))];
        StarsSprites = [Icons.Sprite("star_empty"), Icons.Sprite("star")];
        LevelImage = new Image(LevelSprites[0]).With(new Button(OnLevelBtnClick)).Sized(size, size - 4).Holding(face);

        // Places are counted from the middle, and the outer stars sit higher. Three stars get -1,
        // 0 and 1, so x is -31, 0 and 31, and the outer two are raised by 15 / 3 = 5.
        var arc = Enumerable.Range(0, stars).Select(index => index - ((stars - 1) / 2f))
            .Select(place => Icons.Of(StarsSprites[0], 36).At(place * 31, (place * place * 15 / stars) - (size / 2) - 4));
        this.Sized(size).Holding(
            Effect1 = Glows.Soft(size * 2.5f).Hidden().Node,
            LevelImage,
            Stars = Tree.Group("Stars", arc).Hidden(),
            CrownImage = Icons.Kit("crown", 52).At(0, (size / 2) + 12).Hidden(),
            Effect2 = Glows.Twinkles(size * 1.4f, size * 1.4f).Hidden().Node,
            GuideTrans = GuideHand.Picture(HandSize).Hidden().Node);
    }
}
