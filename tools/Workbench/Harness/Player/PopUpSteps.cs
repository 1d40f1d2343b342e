namespace RackRoyal.Workbench.Harness;

/// <summary>How a player who only wants to play gets rid of what comes in between.</summary>
public static class PopUpSteps
{
    /// <summary>How the names of buttons begin, from the quickest way out of a dialog to the slowest.</summary>
    static readonly string[] WaysOut = ["Button Replay", "Close", "Link", "Button", ""];

    static readonly Vector2 Corner = new(5, 5);

    /// <summary>Closes an advertisement, or taps the way out of the topmost dialog. False if there was nothing to tap.</summary>
    public static bool DismissPopUp(this HeadlessRun game)
    {
        if (game.IsAdShowing)
        {
            game.CloseAd();
            return true;
        }

        var buttons = UIRoot.Instance.popupLayer.GetAll<Button>().Select(WayPast)
            .Where(button => button.IsRunning && button.Interactable && button.IsSettled && HeadlessRun.CanTouch(button))
            .ToList();
        var wayOut = WaysOut.SelectMany(name => buttons.Where(button => button.Node.Name.StartsWith(name, StringComparison.Ordinal)));
        if (wayOut.FirstOrDefault() is { } chosen)
            game.Tap(chosen);
        else if (Pointer.HitTest(Screen.FlipY(Corner)) is { Name: "Backdrop" })
            game.Tap(Corner);
        else
            return false;

        game.Run(0.3);
        return true;
    }

    // The lucky shot's play button cannot be sent away: the way past it is the screen's home button.
    static Button WayPast(Button button) =>
        button.Node.GetAbove<LuckyShotFreeBottomPopView>() is null ? button : Stage.Find<LuckyShotBattlePanel>()?.pauseButton ?? button;
}
