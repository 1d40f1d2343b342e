namespace RackRoyal.Game.Data;

/// <summary>Sums of the counts that the saves keep: at the top of the range they stop, where they would wrap round to a debt.</summary>
public static class Counts
{
    public static int Sum(int count, int amount) => Bound((long)count + amount);

    /// <summary>The sum of many counts, which stops at the end of the range as a checked sum would throw there.</summary>
    public static int Sum(IEnumerable<int> counts) => Bound(counts.Sum(static count => (long)count));

    static int Bound(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
}
