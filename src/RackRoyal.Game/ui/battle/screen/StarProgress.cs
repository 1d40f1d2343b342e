/*
 * Shows the score as an arc and the stars as marks along it. Build makes the ring, SetTotalStar
 * places the stars and fills starImages, and only then can UpdateStar light them; before that its
 * loop has nothing to go through. UpdateProgress moves the arc independently of the stars.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The arc that fills with the score, and the stars along it.</summary>
public sealed class StarProgress : Component
{
    /// <summary>The share of a whole turn that stands for the full score.</summary>
    const float endValue = 0.4f;
    const float Radius = 75;

    /// <summary>The turn that leaves the middle one of three stars upright on the arc.</summary>
    const float UprightTurn = 94;

    public Template starPrefab = new("Star", BuildStar);
    public Template starFxPrefab = new("StarFx", () => Glows.Sparks(10, 70));
    public Image progressImage = null!;
    public List<Image> starImages = [];

    public static StarProgress Build()
    {
        var ring = new StarProgress();
        ring.progressImage = new Image("Battle/score_fill") { Fill = FillKind.Anticlockwise, FillOrigin = 180, FillAmount = 0 }.Sized(170);
        return ring.Holding(new Image("Battle/score_track").Sized(170), ring.progressImage);
    }

    public void SetTotalStar(int count)
    {
        starImages = [];
        for (var k = 1; k <= count; k++)
        {
            // Spreads the stars evenly, the last one at the arc's full end. Three stars give -132,
            // -84 and -36 degrees; the middle one is turned by -94, which UprightTurn cancels.
            var degrees = (endValue * 360 * k / count) - 180;
            var (sin, cos) = float.SinCosPi(degrees / 180);
            var star = starPrefab.Instantiate(this).At(Radius * cos, Radius * sin).Rotated(degrees - 10);
            starImages.Add(star.Find("Lit")!.Get<Image>()!);
        }
    }

    public void UpdateProgress(float value)
    {
        // Stops a fill still running, so that two tweens do not pull at the same amount.
        progressImage.KillTweens();
        progressImage.FillTo(endValue * Math.Clamp(value, 0, 1), 0.3f);
    }

    public void UpdateStar(int count)
    {
        foreach (var (place, star) in starImages.Index())
        {
            // Must be read before Shown changes Active, so that sparks come only from newly lit
            // stars: going from 1 to 2 sparks just the second.
            var lights = place < count && !star.Node.Active;
            star.Shown(place < count);
            if (lights)
                starFxPrefab.Instantiate(star);
        }
    }

    static SceneObject BuildStar()
    {
        // SetTotalStar finds this node by the name "Lit", so the two have to agree.
        var lit = Icons.Star(42).Named("Lit").Hidden();
        lit.Playing(() => lit.Scaled(2).ScaleTo(1, 0.3f).Eased(Ease.OutBack));
        return Tree.Group("", Icons.Kit("star_empty", 40).Rotated(UprightTurn).Holding(lit));
    }
}
