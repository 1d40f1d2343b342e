/*
 * Holds the button names sent with click events, and turns a ButtonName value into such a text.
 * Most constants take their own identifier as their text, and two have a text that differs.
 * GetButtonName relies on the same pattern: it uses the name of the enum member unless a case says
 * otherwise. The texts end up in the analytics data, so they matter beyond this program.
 */
namespace CueSolo.NativeCore;

/// <summary>The names that buttons go by in analytics events.</summary>
public static class ButtonPlace
{
    /// <summary>
    /// With nameof, renaming the constant also changes the text that is sent, and clicks from then
    /// on would be recorded under a new name. To rename one safely, put the old text in as a
    /// literal.
    /// </summary>
    public const string home_coin_button = nameof(home_coin_button);
    public const string home_energy_button = nameof(home_energy_button);
    /// <summary>
    /// The text is not the identifier, so nameof would change what is sent.
    /// EventManager.LogButtonClick also compares with this constant to decide whether to add the
    /// frame rate.
    /// </summary>
    public const string map_item_button = "map_level_item";
    public const string home_setting_button = nameof(home_setting_button);
    public const string setting_shake_button = nameof(setting_shake_button);
    public const string setting_bgm_button = nameof(setting_bgm_button);
    public const string setting_sound_button = nameof(setting_sound_button);
    public const string setting_language_button = nameof(setting_language_button);
    public const string setting_version_button = nameof(setting_version_button);
    public const string setting_privacy_button = nameof(setting_privacy_button);
    public const string language_item_button = nameof(language_item_button);
    /// <summary>
    /// Here too the text differs from the identifier, by one letter, and the events carry the text.
    /// </summary>
    public const string revival_give_up_button = "revivel_give_up_button";
    public const string revival_ad_button = nameof(revival_ad_button);
    public const string go_battle_button = nameof(go_battle_button);
    public const string go_home_button = nameof(go_home_button);
    public const string pause_button = nameof(pause_button);
    public const string replay_button = nameof(replay_button);
    public const string spin_button = nameof(spin_button);
    public const string cue_button = nameof(cue_button);
    public const string prop_buy_button = nameof(prop_buy_button);
    public const string prop_use_button = nameof(prop_use_button);
    public const string prop_hp_button = nameof(prop_hp_button);
    public const string prop_aim_line_button = nameof(prop_aim_line_button);
    public const string prop_free_ball_button = nameof(prop_free_ball_button);
    public const string prop_hand_button = nameof(prop_hand_button);
    public const string startpop_get_prop_bycoin_button = nameof(startpop_get_prop_bycoin_button);
    public const string startpop_get_prop_byad_button = nameof(startpop_get_prop_byad_button);
    public const string get_coins_pop_get_button = nameof(get_coins_pop_get_button);
    public const string get_energy_pop_get_button = nameof(get_energy_pop_get_button);
    public const string settlement_home_button = nameof(settlement_home_button);
    public const string settlement_replay_button = nameof(settlement_replay_button);
    public const string settlement_next_button = nameof(settlement_next_button);
    public const string settlement_ad_button = nameof(settlement_ad_button);
    public const string rwsettlement_receive_button = nameof(rwsettlement_receive_button);
    public const string rwsettlement_slot_button = nameof(rwsettlement_slot_button);
    public const string close_button = nameof(close_button);
    public const string guide_skip_button = nameof(guide_skip_button);
    public const string home_free_coin_button = nameof(home_free_coin_button);
    public const string timing_gold_ad_button = nameof(timing_gold_ad_button);
    public const string timing_gold_normal_button = nameof(timing_gold_normal_button);
    public const string timing_gold_free_button = nameof(timing_gold_free_button);
    public const string rollback_button = nameof(rollback_button);
    public const string home_sign_in_button = nameof(home_sign_in_button);
    public const string seven_day_sign_in_button = nameof(seven_day_sign_in_button);
    public const string seven_day_double_button = nameof(seven_day_double_button);
    public const string prop_ad_button = nameof(prop_ad_button);
    public const string home_spine_button = nameof(home_spine_button);
    public const string setting_left_operate_button = nameof(setting_left_operate_button);
    public const string prop_extension_line_button = nameof(prop_extension_line_button);
    public const string luckyshot_play_button = nameof(luckyshot_play_button);
    public const string spin_play_button = nameof(spin_play_button);
    public const string spin_get_reward_button = nameof(spin_get_reward_button);

    /// <summary>
    /// The first two cases are needed because their texts differ from the member names:
    /// revival_give_up_button must give "revivel_give_up_button". The chest button gives empty
    /// text, where the default would give its name. Any other member gives its own name, even
    /// without a constant above, and a number that matches no member gives empty text because
    /// Enum.GetName returns null. A new constant whose text differs from its member needs a case of
    /// its own here, or the two will disagree.
    /// </summary>
    public static string GetButtonName(ButtonName id) => id switch
    {
        ButtonName.map_item_button => map_item_button,
        ButtonName.revival_give_up_button => revival_give_up_button,
        ButtonName.chest_pop_ad_button => "",
        _ => Enum.GetName(id) ?? "",
    };
}
