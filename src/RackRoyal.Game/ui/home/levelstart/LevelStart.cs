namespace RackRoyal.Game.UI.Home;

/// <summary>The steps that the level-start pop-ups and their cards have in common.</summary>
static class LevelStart
{
    /// <summary>A dialog titled with the level; a boss's is purple, with the boss looking over its top.</summary>
    public static SceneObject Frame(bool isBoss, out Label title, Action onClose, params IEnumerable<INode?> rows)
    {
        var ribbon = Labels.Ribbon(isBoss ? "LevelStart_Boss" : "LevelStart_Title", isBoss ? Tone.Purple : Tone.Red);
        title = ribbon.Node.Find("Title")!.Get<Label>()!;
        var crest = Tree.Group("Crest", isBoss ? Icons.Of("map/boss", 170).At(0, 100) : null, ribbon);
        return Dialog.Over(Dialog.Panel(crest, Buttons.Close(onClose), rows));
    }

    public static void ShowNumber(Label title, MapLevelModel level)
    {
        if (level.BattleType == BattleType.Boss)
            title.Term = "LevelStart_Boss";
        else if (level.BattleType == BattleType.Reward)
            title.Term = "LevelStart_Reward";
        else
            title.SetParameter("value", Invariant($"{level.LevelIndex}"));
    }

    /// <summary>Stores a record among those of its own kind, since a boss shares its index with a normal level.</summary>
    public static void Store(MapLevelModel level)
    {
        if (level.BattleType == BattleType.Boss)
            DataBase.Battle.UpdateBossLevelRecord(level.LevelIndex, level);
        else if (level.BattleType == BattleType.Reward)
            DataBase.Battle.UpdateRwLevelRecord(level);
        else
            DataBase.Battle.UpdateMapLevelRecord(level.LevelIndex, level);
    }

    /// <summary>Takes coins from the wallet; false, with the coin offer open, if it holds too few.</summary>
    public static bool Charge(int coins)
    {
        var paid = DataBase.Item.DecreaseCoin(coins);
        if (!paid)
            ResCoinUI.OpenNormalGoldView();
        return paid;
    }

    public static Task Play(MapLevelModel level, MapInfo mapInfo)
    {
        DataBase.Battle.CurrentPlayLevelIndex = level.LevelIndex;
        return GameManager.Instance.GoBattle(mapInfo, true);
    }

    /// <summary>Whether an awaited advertisement has just paid. The wait ends however the advertisement does.</summary>
    public static bool IsRewarded(ref bool waiting, AdEventType adEvent)
    {
        var paid = waiting && adEvent == AdEventType.ON_AD_REWARDED;
        waiting &= !adEvent.EndsShowing;
        return paid;
    }

    public static string PayButtonName(bool byCoins) =>
        byCoins ? ButtonPlace.startpop_get_prop_bycoin_button : ButtonPlace.startpop_get_prop_byad_button;

    public static void LogClick(
        string button,
        BattleType type,
        int levelIndex,
        ViewId normal = ViewId.LevelStartPopView,
        ViewId boss = ViewId.BossLevelStartPopView)
    {
        if (type == BattleType.Boss)
            EventManager.INSTANCE.LogButtonClick(button, boss, Invariant($"Boss_{levelIndex}"));
        else if (type == BattleType.Normal)
            EventManager.INSTANCE.LogButtonClick(button, normal, Invariant($"Level_{levelIndex}"));
    }
}
