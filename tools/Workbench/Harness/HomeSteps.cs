namespace RackRoyal.Workbench.Harness;

/// <summary>Reaches the home map and the screens around it, which the game's own flow passes by.</summary>
public static class HomeSteps
{
    const int BossIndex = 10;

    /// <summary>The screens that <c>OpenHomeScreen</c> can open.</summary>
    public static readonly IReadOnlyList<ViewId> Screens =
    [
        ViewId.HomeView, ViewId.LeagueUnlockPopView, ViewId.SettlementView, ViewId.BossSettlementView,
        ViewId.LevelStartPopView, ViewId.LevelStartPopViewV2, ViewId.LevelStartPopViewV3,
        ViewId.BossLevelStartPopView, ViewId.BossLevelStartPopViewV2, ViewId.BossLevelStartPopViewV3,
    ];

    static SettlementViewBase? Settlement => Stage.Find<SettlementViewBase>();

    /// <summary>
    /// Leaves the levels before <paramref name="newestLevel"/> won with full stars and that one open, and gives the player what each
    /// win earns: its stars, and the star chest that they fill, which opens as its bar fills, so that the map, the star counter and
    /// the chest bar tell one story.
    /// </summary>
    static void WinLevelsBefore(int newestLevel)
    {
        var levels = DataBase.Battle;
        levels.OneKeyUnlockLevel(newestLevel);
        for (var level = 1; level < newestLevel; level++)
        {
            var stars = levels.GetMapLevelRecordByLevelIndex(level)!.Stars;
            DataBase.User.IncreaseStars(stars);
            DataBase.ChestBox.AddProgress(ChestType.NORMAL, stars);
            ChestSystem.Instance.OpenFullStarChest()?.ForEach(chest => chest.Cards.ForEach(card => card.Show()));
        }
    }

    extension(HeadlessRun game)
    {
        public CScrollView Map => Stage.Find<CScrollView>() ?? throw new InvalidOperationException("The map is not open.");

        public LevelItem LevelButton(int level) => game.Map.Node.GetAll<LevelItem>().Single(button => button.LevelIndex == level);

        /// <summary>Switches the map on and goes there, with any levels before <paramref name="newestLevel"/> won.</summary>
        public void GoToMap(int newestLevel = 0)
        {
            if (newestLevel > 0)
                WinLevelsBefore(DataBase.Battle.CurrentPlayLevelIndex = newestLevel);
            GameManager.Instance.UsesHomeMap = true;
            game.Await(GameManager.Instance.GoHome(false));
            game.Run(1);
        }

        /// <summary>The boss that follows a level, made as winning that level would.</summary>
        public MapLevelModel UnlockBoss(int index = BossIndex)
        {
            var row = Config.GetBossRow(index);
            var boss = row.CreateLevel(index, BattleType.Boss, row.LevelLv);
            boss.Type = LevelUnlockType.None;
            DataBase.Battle.UpdateBossLevelRecord(index, boss);
            return boss;
        }

        /// <summary>Opens one of the six level-start pop-ups for a level, and lets it settle.</summary>
        public void OpenLevelStart(ViewId view, MapLevelModel level)
        {
            var mapInfo = game.Await(GameManager.LoadLevel(level));
            game.Await(UIController.Open(view, view switch
            {
                ViewId.BossLevelStartPopView => new BossLevelStartViewModel { levelModel = level },
                ViewId.LevelStartPopView => new LevelStartViewModel { levelModel = level, mapInfo = mapInfo },
                ViewId.LevelStartPopViewV2 or ViewId.BossLevelStartPopViewV2 =>
                    new LevelStartV2ViewModel { levelModel = level, mapInfo = mapInfo },
                _ => new LevelStartV3ViewModel { levelModel = level, mapInfo = mapInfo },
            }));
            game.Run(1.2);
        }

        /// <summary>Plays the present level until a settlement is open and its buttons are in place.</summary>
        public SettlementViewBase WinToSettlement()
        {
            var player = new CompetentPlayer(game);
            game.WaitForTurn();
            game.RepeatUntil(() => game.Battle is BattleNormalBase { filterData.roundCompleteState: RoundCompleteState.Win }, () =>
            {
                player.TakeShot();
                game.Step(2);
                game.RunUntil(() => Settlement is not null || (!game.DismissPopUp() && (game.CanShoot || game.MustCallPocket)));
            }, seconds: 600);

            game.RunUntil(() => Settlement?.Btns[0].IsRunning == true);
            game.Run(0.5);
            return Settlement!;
        }

        /// <summary>Takes a newly launched game to one of <see cref="Screens"/>, over the screen that it belongs on.</summary>
        public void OpenHomeScreen(ViewId view)
        {
            if (view == ViewId.LeagueUnlockPopView)
            {
                WinLevelsBefore(GameConstant.ONE_LENGUE_LEVEL_COUNT + 1);
                DataBase.Battle.MaxUnlockLeagueIndex = DataBase.Battle.MaxUnlockAnimPlayLeagueIndex = 1;
                game.GoToMap();
                return;
            }

            var isBoss = view.ToString().StartsWith("Boss", StringComparison.Ordinal);
            game.GoToMap(isBoss ? BossIndex + 1 : 5);
            var level = isBoss ? game.UnlockBoss() : game.Await(DataBase.Battle.GetMapModel(5));
            if (view is ViewId.SettlementView or ViewId.BossSettlementView)
            {
                game.Await(GameManager.Instance.GoBattle(game.Await(GameManager.LoadLevel(level)), true));
                game.WinToSettlement();
            }
            else if (view != ViewId.HomeView)
            {
                game.OpenLevelStart(view, level);
            }
        }
    }
}
