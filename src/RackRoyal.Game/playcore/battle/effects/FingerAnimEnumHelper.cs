namespace CueSolo.PlayCore.Physics;

/// <summary>The names under which the grabbing hand's skeleton knows its animations.</summary>
public static class FingerAnimEnumHelper
{
    public static string GetName(FingerAnimEnum anim) => anim switch
    {
        FingerAnimEnum.IDLE => "hand_idle",
        FingerAnimEnum.DOWN => "hand_down",
        _ => throw new ArgumentOutOfRangeException(nameof(anim), anim, null),
    };
}
