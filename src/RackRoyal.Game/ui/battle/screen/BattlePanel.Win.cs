namespace RackRoyal.Game.UI.Battle;

// From the last ball to the settlement.
public partial class BattlePanel
{
    /// <summary>The level's record as this win leaves it; <paramref name="model"/> itself is not changed.</summary>
    public static MapLevelModel SettlementDataProcess(MapLevelModel model, BattleNormalBase battle)
    {
        var settled = model.Clone();
        (settled.Stars, settled.ComboCount) = (battle.star, battle.filterData.maxComboCount);
        settled.Type = battle.star < 1 ? LevelUnlockType.Record
            : battle.filterData.isAllCombo ? LevelUnlockType.GetAll : LevelUnlockType.Stars;
        return settled;
    }

    /// <summary>Flies the level's pot from the coin counter to the wallet.</summary>
    public static Task PlaySettlementCoinsFx(int count, Action first) =>
        CoinShower.ToWallet(ResCoinUI.FlightTarget, first, seconds: 1, count);

    IEnumerable<Resume> BattleFinishProcess(BattleNormalBase battle)
    {
        // The banner crowns the table that was cleared, which stands aside of the screen's middle.
        allComboEffect.WorldPosition = allComboEffect.WorldPosition with { X = CameraManager.TableMiddleX };
        allComboEffect.Shown();
        starProgress.UpdateProgress(1);
        starProgress.UpdateStar(battle.star);
        var lastModel = RecordOf(battle.currentMapInfo).Clone();
        var settled = SettlementDataProcess(lastModel, battle);
        yield return Resume.AfterSeconds(1);

        if (GameConstant.RED_PACKET_ENABLE)
        {
            DataBase.Common.UpdateNoRwAdLevelCount();
            if (DataBase.Common.ShowFreeCoinsPopView())
            {
                var hasClosed = false;
                UIController.Open(ViewId.RpFreeCoinsPopView, new RpFreeCoinsModel { OnCloseCall = () => hasClosed = true }).Forget();
                yield return Resume.When(() => hasClosed);
            }

            // The pot is paid as its coins land, in the write that settles the win, so that it cannot be won twice.
            PlaySettlementCoinsFx(CoinShower.Coins, () => Settle(battle)).Forget();
            yield return Resume.AfterSeconds(2);
        }
        else
        {
            Settle(battle);
        }

        GameManager.Instance.GoSettlement(battle, settled, lastModel).Forget();
    }

    /// <summary>Records the win: its play, its stars, what it unlocks and, in the red-packet mode, its pot, in one write.</summary>
    static void Settle(BattleNormalBase battle) => DataBase.SaveTogether(() =>
    {
        if (GameConstant.RED_PACKET_ENABLE)
        {
            DataBase.Item.IncreaseCoin(DataBase.Common.GetCurLevelCoins());
            DataBase.Common.ResetCurLevelCoins();
        }

        DataBase.Battle.SaveBattleRecord(battle, true);
        DataBase.Battle.AddTodayBattleWinCount();
        EventManager.INSTANCE.LogBattleFinishedEvent(battle, RoundCompleteState.Win);
        DataBase.Battle.UpdateMapLevelRecordAfterSettlement(battle);
    });

    static MapLevelModel RecordOf(MapInfo level)
    {
        var (levels, isBoss) = (DataBase.Battle, level.type == BattleType.Boss);
        var record = isBoss ? levels.GetBossLevelRecordByLevelIndex(level.index) : levels.GetMapLevelRecordByLevelIndex(level.index);
        return record
            ?? new MapLevelModel(level.index, LevelUnlockType.None, 0) { BattleType = isBoss ? BattleType.Boss : BattleType.Normal };
    }
}
