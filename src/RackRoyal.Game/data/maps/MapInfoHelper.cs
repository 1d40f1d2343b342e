namespace RackRoyal.Game.Data;

/// <summary>Small readings of a map.</summary>
public static class MapInfoHelper
{
    public static SerializedVector3 ToSerialized(this Vector3 vector) => new(vector);

    /// <summary>Whether the goal is simply to pot every ball but the cue ball, in any order.</summary>
    public static bool IsClearAllMode(this MapInfo mapInfo) =>
        mapInfo is { battleMode: BattleMode.TargetBall, shotOrderEnabled: false } && mapInfo.ball.Count == mapInfo.targetBall.Count + 1;
}
