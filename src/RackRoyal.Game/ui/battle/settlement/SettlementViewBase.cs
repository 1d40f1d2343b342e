/*
 * Runs the screen after a won level, from the reward animation to the ways out. OnOpen checks the
 * view model, fills the reward rows and starts Play, which awaits the subclass's PlayStars, sets
 * the coin amount, settles it and only then shows the buttons. A rewarded advertisement raises
 * rewardCoin and settles again. Settle pays the gap between rewardCoin and _paidCoins, so a change
 * to the reward goes through SetRewardCoin first and Settle after it. The clickable flag gates the
 * replay, next, home and advertisement clicks.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The full screen after a won level: its stars, its coins, the offer to triple them, and the ways on.</summary>
public abstract partial class SettlementViewBase : ViewComp
{
    const int rewardRate = 3;
    const int FramesUntilShine = 50;

    public Label AdText = null!;
    public Button AdBtn = null!;
    public SceneObject GetRewardByAdPs = null!;
    public Label RewardCoinsText = null!;
    public SceneObject RewardDesc = null!;
    public SceneObject ProgressStars = null!;
    public SceneObject adBtnGroup = null!;
    public Animator RootAnim = null!;
    public SceneObject MaskImage = null!;
    public SceneObject RewardInfo = null!;
    public SceneObject TargetCrown = null!;
    public SceneObject ColourFlowerPs = null!;
    public SceneObject CrownPs = null!;
    public List<SceneObject> StarsPs = [];

    /// <summary>Replay, next and home.</summary>
    public List<Button> Btns = [];

    /// <summary>
    /// Matched by index to the rows of RewardInfo: the first pass, then one entry per star, then
    /// the full combo.
    /// </summary>
    List<int> rewardConfigList = [];
    SettlementViewModel _win = null!;
    ViewId _viewId;
    bool clickable = true;
    bool _isTripled;
    int rewardCoin;
    int totalGetReward;
    /// <summary>
    /// The part of rewardCoin already credited; Settle pays only what lies above it.
    /// </summary>
    int _paidCoins;
    bool _chestsFilled;

    protected MapLevelModel model => _win.model;

    protected bool IsCrowned => model.Type == LevelUnlockType.GetAll;

    /// <summary>The seconds between the reward and the buttons.</summary>
    protected abstract float ButtonDelay { get; }

    static DefaultConfigModel Tuning => Config.GetDefConfModel();

    static int[] StarCoins =>
        [Tuning.RewardGoldStar1, Tuning.RewardGoldStar2, Tuning.RewardGoldStar3, Tuning.RewardGoldStar4, Tuning.RewardGoldStar5];

    MapLevelModel lastModel => _win.lastModel;

    public void InitRewardConfig() =>
        rewardConfigList = [Tuning.RewardFirstPass, .. StarCoins.Take(StarsPs.Count), Tuning.RewardGoldAllCombo];

    /// <summary>
    /// Sums the first five star rewards for a boss and the first three otherwise: rewards of 10,
    /// 20, 30, 40 and 50 would give 150 or 60.
    /// </summary>
    public void UpdateRewardInfoByStep() => totalGetReward = StarCoins.Take(_win.mapInfo.type == BattleType.Boss ? 5 : 3).Sum();

    /// <summary>
    /// Sets and shows the amount but credits nothing; the coins reach the player with the next
    /// Settle.
    /// </summary>
    public void SetRewardCoin(int coin)
    {
        rewardCoin = coin;
        RewardCoinsText.Shown().Text = Invariant($"+{coin}");
        RewardDesc.Shown().Scaled(0.5f).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Passes on only the gain over the earlier record: going from one star to three adds two, and
    /// a crown counts only if the level was not crowned before. Settle calls it once per screen,
    /// within its save.
    /// </summary>
    public virtual void UpdateChestProgress()
    {
        var crowns = IsCrowned && lastModel.Type != LevelUnlockType.GetAll ? 1 : 0;
        ChestSystem.Instance.UpdateProgressData(model.Stars - lastModel.Stars, crowns, _win.mapInfo);
    }

    /// <summary>
    /// Only starts the advertisement; the coins follow in OnRewardAdCallBack, once the reward event
    /// arrives.
    /// </summary>
    public Task OnAdBtnClick()
    {
        if (!clickable)
            return Task.CompletedTask;

        LogClick(ButtonPlace.settlement_ad_button);
        return AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_RESULT_DOUBLE);
    }

    public async Task OnReplayBtnClick()
    {
        if (!clickable)
            return;

        LogClick(ButtonPlace.settlement_replay_button);
        // The buttons lock only when the replay call returns true; otherwise the player can still
        // choose another way on.
        if (await GameManager.Instance.OnReplayBtnClick(_win.battle, Close))
            clickable = false;
    }

    public Task OnNextBtnClick() =>
        GameManager.IsMapEditorSceneActive() ? OnReplayBtnClick() : Leave(ButtonPlace.settlement_next_button, toNextLevel: true);

    public Task GoHome() => Leave(ButtonPlace.settlement_home_button, toNextLevel: false);

    /// <summary>
    /// The next map loads before the old battle is disposed, so a load that throws leaves both the
    /// battle and this screen in place. The screen closes last, after the level's start has played.
    /// </summary>
    public async Task GoNextLevel(MapLevelModel model)
    {
        var mapInfo = await GameManager.LoadLevel(model);
        await _win.battle.Dispose();
        await LevelStart.Play(model, mapInfo);
        Close();
    }

    /// <summary>
    /// Play awaits this before it sets the coin amount, so the task must complete for the reward
    /// and the buttons to appear.
    /// </summary>
    protected abstract Task PlayStars();

    protected void LightStars()
    {
        foreach (var star in StarsPs.Take(model.Stars))
            star.Shown();
    }

    protected override void OnOpen()
    {
        if (ViewModel is not SettlementViewModel win)
        {
            Close();
            return;
        }

        EventBus.Publish(BusEventConstant.Audio_OpenSettlementView);
        // Must come before the lines below, since model and lastModel both read through _win.
        _win = win;
        _viewId = lastModel.BattleType == BattleType.Normal ? ViewId.SettlementView : ViewId.BossSettlementView;
        Node.Attach(new PendingReward(Settle));
        AdText.SetParameter("value", Invariant($"{rewardRate}"));
        // In the map editor the list stays empty, and the rows then show a reward of 0.
        if (!GameManager.IsMapEditorSceneActive())
            InitRewardConfig();
        adBtnGroup.Shown(AdMgr.INSTANCE.CheckShowHighGroupBtn(AdPlace.REWARD_AD_RESULT_DOUBLE));
        InitRewardInfo();
        Play().Forget();
    }

    protected override void OnStart()
    {
        AdMgr.AddListener(AdType.INTER, OnInterAdCallBack);
        AdMgr.AddListener(AdType.REWARD, OnRewardAdCallBack);
    }

    protected override void OnDestroy()
    {
        AdMgr.RemoveListener(AdType.INTER, OnInterAdCallBack);
        AdMgr.RemoveListener(AdType.REWARD, OnRewardAdCallBack);
    }

    static void Animate(Button button, string clip) => button.Node.Get<Animator>()!.Play(clip);

    void InitRewardInfo()
    {
        List<RewardGetState> rows = [.. RewardInfo.GetAll<RewardGetState>()];
        // The last row already earned before this win: -1 marks none for a level never played, and
        // a crowned level marks them all. Otherwise row 0 is the first pass, so two earlier stars
        // give 2 and mark rows 0, 1 and 2.
        var lastObtained = lastModel.PlayTimes <= 0 ? -1 : lastModel.Type == LevelUnlockType.GetAll ? rows.Count - 1 : lastModel.Stars;
        foreach (var (index, row) in rows.Index())
            row.Init(index <= lastObtained, rewardConfigList.ElementAtOrDefault(index));
    }

    async Task Play()
    {
        EventBus.Publish(BusEventConstant.Audio_SettlementViewBg);
        await PlayStars();
        UpdateRewardInfoByStep();
        SetRewardCoin(totalGetReward);
        MaskImage.Hidden();

        await Wait.Seconds(ButtonDelay, this);
        // Settling before the buttons show means that a click on any of them finds the base reward
        // already paid.
        Settle();
        Btns.ForEach(button => button.Shown());
        // Relies on the order of Btns, replay first and next second, and on at least two entries.
        Animate(Btns[0], "ani_rpbtn");
        Animate(Btns[1], "ani_nextbtn");
        Animate(AdBtn.Shown(), "btn_ad_ap");

        await Wait.Frames(FramesUntilShine, this);
        AdBtn.Node.Get<Shine>()!.Enabled = true;
        Animate(AdBtn, "btn_ad_lg");
    }

    async Task Leave(string button, bool toNextLevel)
    {
        if (!clickable)
            return;

        // Set before the first await, so a second click during the way out is dropped.
        clickable = false;
        LogClick(button);
        // Not awaited, so the way home goes on without waiting for the advertisement's result.
        if (!toNextLevel)
            _ = AdMgr.INSTANCE.ShowInterAd(AdPlace.INTER_AD_NORMAL_BATTLE_BACK_HOME);
        await GameManager.Instance.GoHome(toNextLevel);
        Close();
    }

    // The coin offer can open over this screen, and its advertisement is not this one.
    void OnRewardAdCallBack(VexuAdCallBack callBack)
    {
        // The flag lets a repeated reward event pay nothing, and the place check ignores rewards
        // earned elsewhere.
        if (_isTripled || callBack is not { eventType: AdEventType.ON_AD_REWARDED, adPlaceId: AdPlace.REWARD_AD_RESULT_DOUBLE })
            return;

        _isTripled = true;
        SetRewardCoin(rewardCoin * rewardRate);
        Settle();
        AdBtn.Hidden();
        GetRewardByAdPs.Shown();
    }

    void OnInterAdCallBack(VexuAdCallBack callBack)
    {
        if (callBack.eventType == AdEventType.ON_AD_CLOSED)
            DataBase.Ad.ClearAdPlaceRequireRecord(callBack.adPlaceId);
    }

    void LogClick(string button) => EventManager.INSTANCE.LogButtonClick(button, _viewId, Invariant($"Level_{lastModel.LevelIndex}"));

    // The chests' progress and the coins go in one write as the buttons come; a tripling later pays the rest. A screen that goes
    // before then settles both as it goes.
    void Settle() => DataBase.SaveTogether(() =>
    {
        if (!_chestsFilled)
        {
            _chestsFilled = true;
            UpdateChestProgress();
        }

        // With 60 coins the first call pays 60; after tripling to 180 the next pays 120. A call
        // with no change in between owes 0.
        var owed = rewardCoin - _paidCoins;
        _paidCoins = rewardCoin;
        DataBase.Item.IncreaseCoin(owed);
        GlobalVariate.CurrentLevelTotalOutPut += owed;
    });
}
