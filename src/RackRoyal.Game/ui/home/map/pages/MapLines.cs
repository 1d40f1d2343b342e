namespace RackRoyal.Game.UI.Home;

/// <summary>The path between a page's levels, lit as far as the player has come.</summary>
public sealed class MapLines : Component
{
    /// <summary>The lit dot and the unlit one.</summary>
    public List<Sprite> LinesBgSprites = [PathDots.Lit, PathDots.Unlit];

    List<BezierImage> _normalLines = [];

    public static MapLines Build(IReadOnlyList<Vector2> spots) => new MapLines().Holding(spots.Zip(spots.Skip(1), PathDots.Between));

    public void InitLines(int leagueIndex, int maxIndex)
    {
        Log.Debug(Invariant($">>> MapLines >> InitLines > leagueIndex:{leagueIndex}, maxIndex:{maxIndex}"));
        _normalLines = [.. Node.GetAll<BezierImage>()];
        var newestLeague = CScrollView.GetCurrentMaxUnlockLevelLeagueIndex();
        foreach (var (index, line) in _normalLines.Index())
        {
            line.Sprite = LinesBgSprites[1];
            if (leagueIndex < newestLeague || (leagueIndex == newestLeague && index < Leagues.PositionOf(maxIndex) - 1))
                line.Light(LinesBgSprites[0]);
        }
    }

    /// <summary>Lights the line that leads to a level.</summary>
    public void SetLightLineByIndex(int index)
    {
        var position = Leagues.PositionOf(index);
        Log.Debug(Invariant($">>> MapLines >> SetLightLineByIndex > index:{index}, singleLeagueIndex:{position}"));
        if (position >= 2)
            _normalLines[position - 2].Light(LinesBgSprites[0]);
    }
}
