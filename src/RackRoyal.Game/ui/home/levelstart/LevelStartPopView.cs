/*
 * Fills the level pop-up from its view model and answers its start and close buttons. InitView
 * sets the title, deals prop cards and returns the task that shows the goals. Both buttons do
 * nothing unless panelClickable is true, and both log the click, but only starting clears
 * clearPropGift and enters the battle.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>Starts a level after showing its goals and three prop cards.</summary>
public sealed class LevelStartPopView : PropCardViewBase
{
    MapLevelModel _model = null!;
    MapInfo _mapInfo;

    public override Task InitView()
    {
        var choice = (LevelStartViewModel)ViewModel!;
        (_model, _mapInfo) = (choice.levelModel, choice.mapInfo);
        LevelStart.ShowNumber(TitleText, _model);
        // Reward levels are played without prop cards, so none are dealt.
        if (_model.BattleType != BattleType.Reward)
            CardInit(_model.PropConfigId);

        var goals = DynamicLevelUtil.GetLevelPassCondition(_mapInfo);
        Log.Debug(Invariant($">>> LevelStartPopView >> InitView > passList:{goals.Count}, levelIndex:{_model.LevelIndex}"));
        LeftImage.Rotated(goals.Count == 2 ? -15 : 0);
        return ShowGoals(goals);
    }

    public async Task OnStartBtnClick()
    {
        if (!panelClickable)
            return;

        // Set ahead of Close, so that the closing already sees that the gifts go with the player
        // into the level.
        clearPropGift = false;
        Close();
        EventBus.Publish(BusEventConstant.Audio_BtnClick);
        await LevelStart.Play(_model, _mapInfo);
        LogViewEvent(LogEventData_GoBattle.go_battle);
        LogBtnClickEvent(ButtonPlace.go_battle_button);
    }

    public void OnCloseBtnClick()
    {
        if (!panelClickable)
            return;

        EventBus.Publish(BusEventConstant.Audio_BtnClick);
        LogViewEvent(LogEventData_GoBattle.close);
        LogBtnClickEvent(ButtonPlace.close_button);
        Close();
    }

    public void LogViewEvent(string clickButton) => LogEventData_GoBattle.Of(CardList, adPropList, clickButton).Send();

    /// <summary>
    /// LogClick has cases for boss and normal levels, so a reward level sends no click event.
    /// </summary>
    public void LogBtnClickEvent(string name) => LevelStart.LogClick(name, _mapInfo.type, _model.LevelIndex);

    [Template(nameof(LevelStartPopView))]
    static SceneObject Build(LevelStartPopView view) =>
        view.BuildDialog(isBoss: false, () => view.OnStartBtnClick().Forget(), view.OnCloseBtnClick);
}
