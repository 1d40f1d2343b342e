namespace RackRoyal.Game.UI.Home;

/// <summary>Shows a boss level's goals and prop cards. Its start button only stores the level; it starts no battle.</summary>
public sealed class BossLevelStartPopView : PropCardViewBase
{
    MapLevelModel _model = null!;
    MapInfo _mapInfo;

    public async Task InitMapInfo() => _mapInfo = await MapLoader.LoadMapInfo(_model.LevelId) with
    {
        hp = _model.Hp,
        mapLv = _model.LevelLv,
        shootLimit = _model.ShootLimit,
        timeLimit = _model.TimeLimit,
        type = _model.BattleType,
        index = _model.LevelIndex,
    };

    public override async Task InitView()
    {
        _model = ((BossLevelStartViewModel)ViewModel!).levelModel;
        await InitMapInfo();

        // Gifts dealt after the pop-up has closed would never be taken back.
        if (IsDestroyed)
            return;

        TitleText.Text = Invariant($"Level {_model.LevelIndex}");
        var goals = DynamicLevelUtil.GetLevelPassCondition(_mapInfo);
        Log.Debug(Invariant($">>> LevelStartPopView >> InitView > passList:{goals.Count}"));
        if (_model.BattleType != BattleType.Reward)
            CardInit(_model.PropConfigId);
        await ShowGoals(goals);
    }

    public void OnStartBtnClick()
    {
        if (!panelClickable)
            return;

        Close();
        DataBase.Battle.UpdateBossLevelRecord(_model.LevelIndex, _model);
    }

    public void OnCloseBtnClick()
    {
        if (panelClickable)
            Close();
    }

    [Template(nameof(BossLevelStartPopView))]
    static SceneObject Build(BossLevelStartPopView view) => view.BuildDialog(isBoss: true, view.OnStartBtnClick, view.OnCloseBtnClick);
}
