/*
 * Animates the path lighting up between levels. Build puts a lit copy of each stretch behind its
 * own hidden mask, InitLines gives the copies their dot, and the two Play methods grow one mask
 * from zero height and wait as long as that takes.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>Lit copies of a page's lines, each behind a mask that opens from below as the path grows.</summary>
public sealed class GoldLines : Component
{
    const float LineTime = 0.5f;
    const float BossLineTime = 1.2f;
    const int BossEvery = 10;
    const float Margin = 10;

    public List<Sprite> LinesBgSprites = [PathDots.Lit];

    public static GoldLines Build(IReadOnlyList<Vector2> spots) => new GoldLines().Holding(spots.Zip(spots.Skip(1), (from, to) =>
    {
        // For spots at heights 110 and 210 the foot is at 100 and the mask is 120 high, which
        // leaves a margin of 10 at both ends. The line is then placed relative to the foot.
        var foot = new Vector2(0, from.Y - Margin);
        return new Mask().Sized(ViewVisibilityCheckBase.Width, to.Y - from.Y + (2 * Margin)).Pivoted(Anchor.Bottom)
            .At(Anchor.Bottom, 0, foot.Y).Holding(PathDots.Between(from - foot, to - foot)).Hidden();
    }));

    public void InitLines()
    {
        foreach (var line in Node.GetAll<BezierImage>())
            line.Light(LinesBgSprites[0]);
    }

    public IEnumerable<Resume> PlayLightLineAnimByLevelIndex(int levelIndex)
    {
        // The level at position 2 uses the first mask. Position 1 has no line, so callers must
        // rule it out.
        var mask = Node.Children[Leagues.PositionOf(levelIndex) - 2];
        Fill(mask, LineTime).OnComplete(() => mask.Hidden());
        yield return Resume.AfterSeconds(LineTime);
    }

    public IEnumerable<Resume> PlayLightBossLineAnimByLevelIndex(int levelIndex)
    {
        // Lets through levels 11, 21, 31 and so on.
        if (levelIndex <= 1 || (levelIndex - 1) % BossEvery != 0)
            yield break;

        Log.Debug(Invariant($">>> GoldLines >> 3 LightBossLineByLevelIndex > levelIndex:{levelIndex}"));
        Fill(Node.Children[CScrollView.isNewLeague(levelIndex) ? 1 : 0], BossLineTime);
        yield return Resume.AfterSeconds(BossLineTime);
    }

    static Tween Fill(SceneObject mask, float seconds)
    {
        // A running tween is completed first, or a half-open mask would be measured as the full
        // size.
        mask.KillTweens(complete: true);
        var full = mask.Size;
        return mask.Shown().Sized(full.X, 0).ResizeTo(full, seconds);
    }
}
