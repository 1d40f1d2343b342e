namespace RackRoyal.Kit;

/// <summary>The kit's way back to the game.</summary>
sealed class GameLink(App game)
{
    /// <summary>Sends one message, which the game reads in its next frame.</summary>
    public void Send(params ReadOnlySpan<string> fields) =>
        NativeBridge.Send(game, "NativeReceiver", "OnNativeCallBack", string.Join('%', fields));

    /// <summary>A term in the language that the game is being played in.</summary>
    public string Translate(string term)
    {
        using (game.Enter())
            return Localiser.Translate(term);
    }

    public void Quit()
    {
        using (game.Enter())
            App.Quit();
    }
}
