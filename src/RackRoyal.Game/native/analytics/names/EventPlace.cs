namespace CueSolo.NativeCore;

/// <summary>The names of the analytics events.</summary>
public static class EventPlace
{
    public const string vexu_game_open = nameof(vexu_game_open);
    public const string vexu_startup_loading_finished = nameof(vexu_startup_loading_finished);
    public const string vexu_first_open = nameof(vexu_first_open);
    public const string vexu_launcher_start = nameof(vexu_launcher_start);
    public const string vexu_launcher_hotfix_init = nameof(vexu_launcher_hotfix_init);
    public const string vexu_launcher_config_loaded = nameof(vexu_launcher_config_loaded);
    public const string vexu_launcher_res_init = nameof(vexu_launcher_res_init);
    public const string vexu_launcher_finished = nameof(vexu_launcher_finished);
    public const string vexu_launcher_asset_version = nameof(vexu_launcher_asset_version);
    public const string vexu_launcher_gohomefinish = nameof(vexu_launcher_gohomefinish);
    public const string vexu_first_battle = nameof(vexu_first_battle);
    public const string vexu_guide_enter = nameof(vexu_guide_enter);
    public const string vexu_guide_finished = nameof(vexu_guide_finished);
    public const string vexu_dungeon_prepare_view = nameof(vexu_dungeon_prepare_view);
    public const string vexu_battle_enter = nameof(vexu_battle_enter);
    public const string vexu_battle_round = nameof(vexu_battle_round);
    public const string vexu_battle_finished = nameof(vexu_battle_finished);
    public const string vexu_chest_open = nameof(vexu_chest_open);
    public const string vexu_item_increase = nameof(vexu_item_increase);
    public const string vexu_item_decrease = nameof(vexu_item_decrease);
    public const string vexu_withdraw = nameof(vexu_withdraw);
    public const string vexu_button_click = nameof(vexu_button_click);
    public const string vexu_window_open = nameof(vexu_window_open);
    public const string vexu_window_close = nameof(vexu_window_close);
    public const string vexu_ad_event = nameof(vexu_ad_event);
    public const string vexu_error = nameof(vexu_error);
    public const string vexu_common_fps = nameof(vexu_common_fps);
    public const string vexu_game_pause = nameof(vexu_game_pause);
    public const string vexu_game_resume = nameof(vexu_game_resume);
    public const string vexu_game_kill = nameof(vexu_game_kill);

    /// <summary>Not an event: the preference that holds the time of the first launch.</summary>
    public const string vexu_first_open_time = nameof(vexu_first_open_time);
}
