using System.Text.Json.Serialization;

namespace RackRoyal.Game.Data;

/// <summary>One ball of a map: its place, its Euler angles and its number, 0 being the cue ball.</summary>
public sealed class BallInfo
{
    public SerializedVector3 pos;
    public SerializedVector3 rotation;
    public int id;

    [JsonIgnore]
    public Vector3 Pos
    {
        get => pos.GetValue();
        set => pos = new(value);
    }

    [JsonIgnore]
    public Vector3 Rotation
    {
        get => rotation.GetValue();
        set => rotation = new(value);
    }
}
