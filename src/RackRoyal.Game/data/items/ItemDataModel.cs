namespace RackRoyal.Game.Data;

/// <summary>A stack of something the player owns. Its type, id and time limit are its identity.</summary>
public sealed class ItemDataModel
{
    public const long NO_TIME_LIMIT = -1;

    public string uuid = Guid.NewGuid().ToString();
    public ItemType type;
    public int id;
    public int count;

    /// <summary>When it was made, in Unix milliseconds.</summary>
    public long getTime;
    public long timeLimit = NO_TIME_LIMIT;
    public long lessTime = NO_TIME_LIMIT;

    /// <summary>Puts what runs out sooner first, and what never does last.</summary>
    public int CompareTo(ItemDataModel? other) => other is null ? 0 : Lifetime.CompareTo(other.Lifetime);

    public override string ToString() =>
        Invariant($"ItemDataModel : uuid = {uuid}, type = {type}, id = {id}, count = {count}, ")
        + Invariant($"getTime = {getTime}, timeLimit = {timeLimit}, lessTime = {lessTime}");

    long Lifetime => timeLimit > 0 ? timeLimit : long.MaxValue;
}
