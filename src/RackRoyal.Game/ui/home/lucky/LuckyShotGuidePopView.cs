/*
 * Offers the free lucky shot from the home screen: opening it fills the prize board with the free
 * amounts, and the player then either starts the shot or dismisses the pop-up.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>Tells the player at home that the free lucky shot is waiting.</summary>
public sealed class LuckyShotGuidePopView : ViewComp
{
    public LuckyPrizeList prizes = null!;

    public void OnStartBtnClick()
    {
        // Not awaited, so the pop-up closes without waiting for the battle to be entered.
        GameManager.Instance.GoLuckyShotBattle().Forget();
        Close();
    }

    public void OnCloseBtnClick() => Close();

    protected override void OnOpen() => prizes.ShowAmounts(isFree: true);

    [Template(nameof(LuckyShotGuidePopView))]
    static SceneObject Build(LuckyShotGuidePopView view) => Dialog.Closable(
        "LuckyShot_Title",
        view.OnCloseBtnClick,
        LuckyPrizeList.Board(out view.prizes),
        Labels.Paragraph("LuckyShot_GuideText"),
        Buttons.Primary("LuckyShot_PlayFree", view.OnStartBtnClick));
}
