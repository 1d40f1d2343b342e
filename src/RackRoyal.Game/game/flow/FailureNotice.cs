namespace RackRoyal.Game.Flow;

/// <summary>
/// Tells the player that the game or a level could not start. It needs nothing but the UI root, since anything else may be what failed.
/// </summary>
static class FailureNotice
{
    const float SecondsBeforeQuit = 5;

    /// <param name="why">What stops the start, in the words of the message that the program ends with.</param>
    public static void ShowAndQuit(string? why = null)
    {
        void Quit() => App.Quit(1, why ?? "RackRoyal could not load its data.");

        var notice = Show("StartFailed", "OK", Quit);
        Tween.After(notice, SecondsBeforeQuit, Quit);
    }

    public static void ShowWithRetry(Action retry) => Show("LevelFailed", "TryAgain", retry);

    static SceneObject Show(string message, string action, Action onAction)
    {
        SceneObject notice = null!;
        notice = Dialog.Titled("Sorry", Labels.Paragraph(message), Buttons.Primary(action, () =>
        {
            notice.Destroy();
            onAction();
        }));
        UIRoot.Instance.popupLayer.Holding(notice.Named(nameof(FailureNotice)));
        return notice;
    }
}
