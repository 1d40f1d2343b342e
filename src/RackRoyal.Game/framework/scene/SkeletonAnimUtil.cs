namespace CueSolo.Utils;

/// <summary>Plays and times the clips of a jointed figure.</summary>
public static class SkeletonAnimUtil
{
    /// <summary>Stops whatever plays, and starts a clip from the setup pose.</summary>
    public static void PlayAnim(Skeleton? anim, string name, bool isLoop)
    {
        anim?.SetToSetupPose();
        anim?.ClearTracks();
        anim?.Play(track: 0, name, isLoop);
    }

    /// <summary>A clip's length in seconds; 0 if there is no such clip.</summary>
    public static float GetAniTime(Skeleton? anim, string name)
    {
        try
        {
            return anim?.DurationOf(name) ?? 0;
        }
        catch (KeyNotFoundException error)
        {
            AppLog.Warning($"SkeletonAnimUtil, GetAniTime: {error.Message}");
            return 0;
        }
    }
}
