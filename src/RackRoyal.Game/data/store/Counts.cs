namespace RackRoyal.Game.Data;

/// <summary>Sums of the counts that the saves keep: at the top of the range they stop, where they would wrap round to a debt.</summary>
public static class Counts
{
    public static int Sum(int count, int amount) => (int)Math.Clamp((long)count + amount, int.MinValue, int.MaxValue);
}
