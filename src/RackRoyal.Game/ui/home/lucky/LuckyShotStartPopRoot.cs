namespace RackRoyal.Game.UI.Home;

/// <summary>One board of lucky-shot prizes, with its play button.</summary>
public sealed class LuckyShotStartPopRoot : Component
{
    public LuckyPrizeList prizes = null!;
    public Label btnText = null!;
    public Button btn = null!;

    readonly FreeShotCountdown _countdown = new();

    public static LuckyShotStartPopRoot Build(Tone ribbon, string text, Button play, Action onClose)
    {
        var board = new LuckyShotStartPopRoot { btn = play, btnText = play.Caption };
        Dialog.Panel(
            Labels.Ribbon("LuckyShot_Title", ribbon),
            Buttons.Close(onClose),
            LuckyPrizeList.Board(out board.prizes, ribbon == Tone.Orange ? Theme.Gold : Theme.Mist),
            Labels.Paragraph(text),
            play).With(board);
        return board;
    }

    public void Init(bool isFree)
    {
        prizes.ShowAmounts(isFree);
        prizes.Tick(isFree ? tier => tier == BattleLuckyShot.FREE_SHOT_GET_REWARDTYPE : DataBase.User.RewardIsGet);
        if (!isFree)
            CheckCountDown();
    }

    /// <summary>With every prize collected there is nothing to play for until the next cycle.</summary>
    public void CheckCountDown()
    {
        if (!DataBase.User.RewardAllGet())
            return;

        // On the screen's own object, since a board that is never turned up is never told that it has gone.
        Node.GetAbove<ViewComp>()!.With(_countdown);
        btn.Interactable = false;
        _countdown.Run(btnText, () => (btnText.Term, btn.Interactable) = ("LuckyShot_PlayFree", true));
    }
}
