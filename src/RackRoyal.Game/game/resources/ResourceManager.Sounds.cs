/*
 * Gives sound clips their names: a constant where there is one clip, an array where there are
 * numbered variants.
 */
namespace RackRoyal.Game.Flow;

// The names of the sound clips.
public static partial class ResourceManager
{
    public const string Audio_Ball_With_Border = "Audio_Ball_With_Border";
    public const string Audio_Battle_Pocket = "Audio_Battle_Pocket";
    public const string Audio_Battle_DegreeTick = "Audio_Battle_DegreeTick";
    public const string Audio_Battle_Excellent = "Audio_Battle_Excellent";
    public const string Audio_Battle_Amazing = "Audio_Battle_Amazing";
    /// <summary>
    /// From here the values differ from the constants' names, so nameof could not replace them.
    /// </summary>
    public const string Audio_Spin_Start = "ui_zhuanpan_donghua";
    public const string Audio_Spin_Get_Reward = "ui_zhuanpan_huode";
    public const string Audio_Reward_Settlement = "ui_laohuji_donghua";
    public const string Audio_Ad_Get_Coin = "ui_ad_huodejinbi";

    /// <summary>
    /// The arrays are shared and readonly fixes only the reference, so callers must not write to
    /// the elements. Lengths differ, so take an index's bound from Length.
    /// </summary>
    public static readonly string[] Audio_Ball_With_Ball = ["Audio_Ball_With_Ball_1", "Audio_Ball_With_Ball_2", "Audio_Ball_With_Ball_3"];
    public static readonly string[] Audio_Cue_With_Ball = ["Audio_Cue_With_Ball_1", "Audio_Cue_With_Ball_2", "Audio_Cue_With_Ball_3"];
    public static readonly string[] Audio_Battle_pity = ["Audio_Battle_pity_1", "Audio_Battle_pity_2"];
}
