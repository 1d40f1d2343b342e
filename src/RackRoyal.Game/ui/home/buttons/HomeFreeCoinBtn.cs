/*
 * Opens the timed gift and shows either the ready caption or the time left. Build lays both labels
 * on the same spot, and Refresh shows one of them, at once in Init and then from a repeating task.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The tile that opens the timed gift, and counts down to it.</summary>
public sealed class HomeFreeCoinBtn : OpenViewBtn
{
    public Label countDownText = null!;

    Label _readyText = null!;
    int refreshTaskId;

    public override ViewId OpenViewId => ViewId.TimingGoldView;

    /// <summary>
    /// Built anew on each read, so a click takes the reward configured at that moment.
    /// </summary>
    public override ViewModel OpenViewModel =>
        new TimingGoldViewModel { coin = DefaultConfigAccessor.INSTANCE.GetTimingGoldViewRewardCoin(), adRewardRate = 2 };

    public static HomeFreeCoinBtn Build(ViewId screen)
    {
        var tile = Buttons.Tile(Tone.Blue, "kit/gift", "Tile_Gift", null);
        var clock = Labels.Text("", tile.Caption.Style, 92).At(tile.Caption.Node.Position);
        var opener = new HomeFreeCoinBtn { _readyText = tile.Caption, countDownText = clock };
        return Mount(opener, tile.Holding(clock), ButtonName.home_free_coin_button, screen);
    }

    public override void Init()
    {
        // Hooks up the button's click; without it the tile would count down but open nothing.
        base.Init();
        Refresh();
        refreshTaskId = GameTaskMgr.instance.AddTimeTask(Refresh, TimingGoldView.RefreshMs, count: -1);
    }

    public void Refresh()
    {
        var isReady = DataBase.Common.CheckCanGetTimingGold();
        _readyText.Shown(isReady);
        countDownText.Shown(!isReady).Text = isReady ? "" : TimeUtils.ConvertMs(DataBase.Common.GetNextTimingGoldLessTime(), true);
    }

    /// <summary>
    /// The task calls Refresh on this tile's labels, so it has to end with the tile.
    /// </summary>
    protected override void OnDestroy() => GameTaskMgr.DeleteTask(refreshTaskId);
}
