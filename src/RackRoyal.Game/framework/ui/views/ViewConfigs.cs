/*
 * Builds a row for every defined ViewId except Undefined when an instance is created. Row derives
 * each one from the two static lists and a few ids that it names itself. SetConfig may replace a
 * row later, and GetConfig reads whichever is current.
 */
namespace Framework.UI.Scripts;

/// <summary>The table of screens. A screen is a single, uncached, scaling pop-up named after its id, unless listed here.</summary>
public sealed class ViewConfigs
{
    static readonly ViewId[] Panels =
        [ViewId.StartupView, ViewId.HomeView, ViewId.BattlePanel, ViewId.RewardBattlePanel, ViewId.GuideBattlePanel, ViewId.LuckyShotPanel];

    static readonly ViewId[] StillPopups =
    [
        ViewId.GameToast, ViewId.ResPopView, ViewId.NormalLevelConditionView, ViewId.BossLevelConditionView,
        ViewId.RewardLevelConditionView, ViewId.SettlementView, ViewId.BossSettlementView, ViewId.RwSettlementView,
        ViewId.ChestPopView, ViewId.ADLoadingView,
        ViewId.SideToast, ViewId.RpLuckyBox, ViewId.GameToastGroup, ViewId.FastSettlementView,
    ];

    readonly Dictionary<ViewId, ViewConfig> _viewConfigs =
        Enum.GetValues<ViewId>().Where(vid => vid != ViewId.Undefined).ToDictionary(vid => vid, Row);

    /// <summary>
    /// An id without a row gives the default ViewConfig, whose null Path marks it as no such
    /// screen.
    /// </summary>
    public ViewConfig GetConfig(ViewId vid) => _viewConfigs.GetValueOrDefault(vid);

    internal void SetConfig(ViewId vid, ViewConfig config) => _viewConfigs[vid] = config;

    /// <summary>
    /// DualInstance also follows the numeric order of ViewId: any id valued at or above
    /// RPLuckyGiftView gets it, so the place of a new id in the enum matters.
    /// </summary>
    static ViewConfig Row(ViewId vid) => new()
    {
        Path = vid switch
        {
            ViewId.LeagueUnlockPopView => "LeagueUnlockView",
            ViewId.GuideEndPopView => "GuideEndPop",
            ViewId.ADLoadingView => "AdLoadingView",
            _ => vid.ToString(),
        },
        UsingCache = vid == ViewId.SettingView,
        DualInstance = vid is ViewId.SideToast or >= ViewId.RPLuckyGiftView,
        ViewType = Panels.Contains(vid) ? ViewType.Panel : ViewType.Popup,
        AnimType = Panels.Contains(vid) || StillPopups.Contains(vid) ? ViewAnimType.Undefined : ViewAnimType.Scale,
    };
}
