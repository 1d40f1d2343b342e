namespace RackRoyal.Engine.Animation;

/// <summary>A jointed figure. Its bones are the objects under it, and its setup pose is how they stand when it is created.</summary>
/// <remarks>Each track plays one clip at a time. Where two tracks move the same bone, the higher one wins.</remarks>
public sealed class Skeleton(params IEnumerable<SkeletonClip> clips) : Component
{
    readonly Dictionary<string, SkeletonClip> _clips = clips.ToDictionary(clip => clip.Name);
    readonly SortedList<int, Playback> _tracks = [];
    List<BonePose> _setupPose = [];

    /// <exception cref="KeyNotFoundException">There is no such clip.</exception>
    public float DurationOf(string clip) => _clips[clip].Seconds;

    /// <summary>Starts a clip in place of whatever is on the track. One that does not loop holds its last pose.</summary>
    public void Play(int track, string clip, bool loop)
    {
        _tracks[track] = new Playback(_clips[clip], Clock.Frame, loop);
        Pose();
    }

    public void ClearTracks() => _tracks.Clear();

    public void SetToSetupPose()
    {
        foreach (var (bone, position, rotation, scale) in _setupPose)
            (bone.Position, bone.Rotation, bone.Scale) = (position, rotation, scale);
    }

    protected override void OnCreate() =>
        _setupPose = [.. Node.Subtree().Skip(1).Select(bone => new BonePose(bone, bone.Position, bone.Rotation, bone.Scale))];

    protected override void OnUpdate() => Pose();

    void Pose()
    {
        foreach (var (clip, startFrame, loop) in _tracks.Values)
        {
            var passes = clip.Seconds > 0 ? (Clock.Frame - startFrame) / (double)(clip.Seconds * Clock.FramesPerSecond) : 1;
            clip.Pose((float)(loop ? passes % 1 : Math.Min(passes, 1)));
        }
    }

    readonly record struct Playback(SkeletonClip Clip, long StartFrame, bool Loop);

    readonly record struct BonePose(SceneObject Bone, Vector2 Position, float Rotation, Vector2 Scale);
}
