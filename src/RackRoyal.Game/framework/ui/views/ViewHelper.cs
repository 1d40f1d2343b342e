/*
 * Folds the V2 and V3 level-start pop-ups into the name of their base id, and gives the name of
 * ViewId.Undefined for three listed screens and for values that the enum does not define.
 */
namespace Framework.UI.Scripts;

/// <summary>The names by which analytics knows the screens.</summary>
public static class ViewHelper
{
    public static string GetViewName(ViewId vid) => (vid switch
    {
        ViewId.LevelStartPopViewV2 or ViewId.LevelStartPopViewV3 => ViewId.LevelStartPopView,
        ViewId.BossLevelStartPopViewV2 or ViewId.BossLevelStartPopViewV3 => ViewId.BossLevelStartPopView,
        ViewId.FastSettlementView or ViewId.RpExchangePopView or ViewId.RpFreeCoinsPopView => ViewId.Undefined,
        _ => Enum.IsDefined(vid) ? vid : ViewId.Undefined,
    }).ToString();
}
