using static CueSolo.NativeCore.PropertyPlace;

namespace CueSolo.NativeCore;

public sealed partial class EventManager
{
    static readonly (PropType Type, string Key)[] PropTotals =
    [
        (PropType.HAND, vexu_total_prop_hand_use),
        (PropType.AIM_LINE, vexu_total_prop_aim_line_use),
        (PropType.FREE_BALL, vexu_total_prop_free_ball_use),
        (PropType.EXTENDSION_LINE, vexu_total_prop_simple_line_use),
    ];

    public void LogChannel() => Sink.user_set(vexu_channel, "ANDROID_GOOGLE");

    public void LogUserCoin(long count) => Sink.user_set(vexu_user_coin, count);

    public void LogUserStar(int count) => Sink.user_set(vexu_user_star, count);

    public void LogUserCrown(int count) => Sink.user_set(vexu_user_crown, count);

    /// <summary>Adds to the total of one prop, or of all four for <see cref="PropType.NONE"/>.</summary>
    public void LogPropUse(PropType type, int count)
    {
        foreach (var (_, key) in PropTotals.Where(total => type == PropType.NONE || total.Type == type))
            Sink.user_add(key, count);
    }

    public void ResetTodayProperty()
    {
        AppLog.Info("ResetTodayProperty");
        Sink.user_unset(vexu_today_battle_count);
    }
}
