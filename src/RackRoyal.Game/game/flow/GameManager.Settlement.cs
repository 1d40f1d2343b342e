namespace RackRoyal.Game.Flow;

// From the end of a level to the next one, to its replay, or home.
public sealed partial class GameManager
{
    const float CurtainTime = 0.7f;
    const float ReplayFadeInTime = 0.3f;

    /// <summary>Whether levels end on a settlement screen and home is the map. The game goes from level to level without them.</summary>
    public bool UsesHomeMap { get; set; }

    public async Task GoSettlement(BattleNormalBase battle, MapLevelModel settlementModel, MapLevelModel lastModel)
    {
        if (UsesHomeMap)
        {
            var mapInfo = battle.currentMapInfo;
            await ShowSettlement(new() { model = settlementModel, lastModel = lastModel, mapInfo = mapInfo, battle = battle });
            return;
        }

        await FastSettlementView.DoShow(CurtainTime);
        if (DataBase.Ad.CheckShowInterAd())
            _ = AdMgr.INSTANCE.ShowInterAd(AdPlace.INTER_AD_WITHOUT_REWARD_AD);
        await GoNextLevel(settlementModel.LevelIndex, false);
        await FastSettlementView.DoHide(CurtainTime);
    }

    /// <summary>Unlocks the reward level after the one just played; the caller saves it with the reward that it pays.</summary>
    public int UnlockNextRewardLevel() => ++Levels.MaxUnlockRewardLevelIndex;

    public async Task GoRwSettlement(int unlocked)
    {
        await FastSettlementView.DoShow(CurtainTime);
        await GoNextOrNewestRewardLevel(unlocked, false);
        await FastSettlementView.DoHide(CurtainTime);
    }

    /// <summary>
    /// Pays the level's fee and restarts the battle behind a fade; false, with the coin offer open, if it cannot be paid.
    /// </summary>
    public Task<bool> OnReplayBtnClick(BattleLogicBase battle, Action? onSuccess)
    {
        var paid = DataBase.Item.DecreaseCoin(battle.currentMapInfo.fee, true);
        if (paid)
            UIRoot.SceneOut(FadeTime, () => Restart().Forget());
        else
            ResCoinUI.OpenNormalGoldView();
        return Task.FromResult(paid);

        async Task Restart()
        {
            try
            {
                onSuccess?.Invoke();
                await battle.RestartBattle();
            }
            finally
            {
                _ = UIRoot.SceneIn(ReplayFadeInTime);
            }
        }
    }

    public Task GoHome(bool isOpenNextLevel) => UsesHomeMap ? ShowHome(isOpenNextLevel) : GoToNewestNormalLevel();

    public async Task LaunchGoHome(bool openNext)
    {
        var step = new LaunchStep();
        await GoHome(openNext);
        if (!_lastStartFailed)
            step.Report(EventPlace.vexu_launcher_gohomefinish, "Load Home Page Success");
    }

    static async Task ShowSettlement(SettlementViewModel win)
    {
        await UIRoot.SceneOut(FadeTime);
        if (win.mapInfo.type is BattleType.Normal or BattleType.Boss)
            await UIController.Open(win.mapInfo.type == BattleType.Boss ? ViewId.BossSettlementView : ViewId.SettlementView, win);
        await Wait.Milliseconds(200);
        _ = UIRoot.SceneIn(FadeTime);
    }

    static async Task ShowHome(bool isOpenNextLevel)
    {
        await UIRoot.SceneOut(FadeTime);
        await BattleFactory.DisposeCurrentBattle();
        CloseStartupView();
        await UIController.Open(ViewId.HomeView, new HomeViewModel { isOpenNextLevel = isOpenNextLevel });
        _ = UIRoot.SceneIn(FadeTime);
        ReleaseRes();
    }
}
