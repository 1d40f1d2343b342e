namespace RackRoyal.Game.Data;

/// <summary>An amount of a prize, and its weight in the draw.</summary>
public sealed class ItemCountConfig
{
    public int count;
    public int rate;
}
