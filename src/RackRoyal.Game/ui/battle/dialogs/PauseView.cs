/*
 * Takes the player out of a pause by one of three buttons, which all go through Once. OnOpen reads
 * the battle from the view model and records this dialog in the app state; a dialog that finds
 * another one recorded there closes itself at once.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>Offers to play on, to start the level again, or to give it up. Only its first button press counts.</summary>
public sealed class PauseView : ViewComp
{
    BattleLogicBase battle = null!;
    bool clickable = true;

    /// <summary>
    /// Returned by reference, so that OnOpen and OnClose can assign the app state's field through
    /// it.
    /// </summary>
    static ref PauseView? OPEN_VIEW => ref App.State<State>().Open;

    public void OnContinueButtonClick() => Once(Close);

    public void OnHomeButtonClick() => Once(() =>
    {
        battle.GiveUpBattle(RoundCompleteState.GiveUp).Forget();
        Close();
    });

    public void OnReplayButtonClick() => Once(() => Replay().Forget());

    protected override void OnOpen()
    {
        if (OPEN_VIEW is null)
            (OPEN_VIEW, clickable, battle) = (this, true, ((BattleViewModel)ViewModel!).battle);
        else
            Close();
    }

    protected override void OnClose()
    {
        // A dialog turned away in OnOpen may pass here too, and must not clear the record of the
        // one that is open.
        if (OPEN_VIEW == this)
            OPEN_VIEW = null;
    }

    [Template(nameof(PauseView))]
    static SceneObject Build(PauseView view) => Dialog.Titled(
        "Pause_Title",
        Buttons.Captioned(Tone.Green, "Continue", view.OnContinueButtonClick, icon: Icons.Kit("play", 46)),
        Buttons.Captioned(Tone.Blue, "Replay", view.OnReplayButtonClick, icon: Icons.Kit("replay", 46)),
        Buttons.Captioned(Tone.Blue, "Home", view.OnHomeButtonClick, icon: Icons.Kit("home", 46)));

    void Once(Action action)
    {
        if (!clickable)
            return;

        // Locked before the action runs, so a second press while Replay is still waiting for the
        // scene to go out does nothing.
        clickable = false;
        action();
    }

    async Task Replay()
    {
        await UIRoot.SceneOut(0.5f);
        Close();
        try
        {
            await battle.RestartBattle();
        }
        finally
        {
            // In a finally block, so that the scene comes back even if the restart throws.
            _ = UIRoot.SceneIn(0.3f);
        }
    }

    sealed class State
    {
        public PauseView? Open;
    }
}
