namespace RackRoyal.Game.Tests;

/// <summary>A test on the table alone, with no rules around it.</summary>
public abstract class PracticeFixture : IDisposable
{
    protected PracticeFixture() => Table = new PracticeTable(Game, PracticeLevels.Rack);

    protected TestGame Game { get; } = TestGame.Bare();

    protected PracticeTable Table { get; }

    protected PoolGamePhysicScene Scene => Table.Scene;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.001f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but found {actual}.");

    /// <summary>Lays out the cue ball, then balls 1, 2 and so on.</summary>
    protected void Lay(params ReadOnlySpan<(float X, float Y)> spots) =>
        Table.Lay(PracticeLevels.Of(spots.ToArray().Select(spot => new Vector2(spot.X, spot.Y))));

    protected Vector2 PlaceOf(int id) => Table[id].body.Position.XY;
}
