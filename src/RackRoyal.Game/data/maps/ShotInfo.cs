using System.Text.Json.Serialization;

namespace RackRoyal.Game.Data;

/// <summary>One shot: where the cue points, where it strikes the cue ball, and how hard, from 0 to 1.</summary>
public sealed class ShotInfo
{
    public SerializedVector3 dir;
    public SerializedVector3 spin;
    public float power;

    public ShotInfo(Vector3 dir, Vector2 spin, float power) => (Dir, Spin, this.power) = (dir, new Vector3(spin, 0), power);

    [JsonConstructor]
    ShotInfo(SerializedVector3 dir, SerializedVector3 spin, float power)
        : this(dir.GetValue(), new Vector2(spin.x, spin.y), power)
    {
    }

    [JsonIgnore]
    public Vector3 Dir
    {
        get => dir.GetValue();
        set => dir = new(value);
    }

    [JsonIgnore]
    public Vector3 Spin
    {
        get => spin.GetValue();
        set => spin = new(value);
    }
}
