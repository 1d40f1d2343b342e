namespace RackRoyal.Game.Tests;

/// <summary>
/// The headless game in a test. The test fails at its end if an error was logged and not expected, or a term was missing.
/// </summary>
public sealed class TestGame : HeadlessGame
{
    // A loaded machine can take seconds to answer on the loopback, more than a start-up request may wait for in play. The tests of
    // that limit set their own.
    const int StartupRequestSeconds = 30;

    TestGame(int seed, Action? boot, Func<HostOptions, HostOptions>? configure)
        : base(seed, Patiently(boot ?? RackRoyalGame.Definition.Boot), configure)
    {
    }

    /// <summary>The whole game at its very first frame.</summary>
    public static TestGame Boot(int seed = 1, Func<HostOptions, HostOptions>? configure = null) => new(seed, null, configure);

    /// <summary>The whole game, run until the player can take the first shot.</summary>
    public static TestGame Launch(int seed = 1, Func<HostOptions, HostOptions>? configure = null)
    {
        var game = Boot(seed, configure);
        game.WaitForFirstShot();
        return game;
    }

    /// <summary>The cameras and canvases, with no launcher: for testing a piece on its own.</summary>
    public static TestGame Bare(int seed = 1, Func<HostOptions, HostOptions>? configure = null) =>
        new(seed, RackRoyalGame.BuildScene, configure);

    /// <summary>Asserts that an error containing <paramref name="text"/> was logged, and lets the test pass in spite of it.</summary>
    public void ExpectError(string text) =>
        Assert.True(Errors.RemoveAll(error => error.Text.Contains(text, StringComparison.Ordinal)) > 0, $"No error mentions '{text}'.");

    static Action Patiently(Action boot) => () =>
    {
        Service.Network.startupTimeout = StartupRequestSeconds;
        boot();
    };

    protected override void Dispose(bool disposing)
    {
        List<string> missingTerms = [.. Localiser.MissingTerms.Select(term => $"Missing term: {term}")];
        base.Dispose(disposing);
        Assert.True(Errors.Count + missingTerms.Count == 0, string.Join('\n', Errors.Select(error => error.Text).Concat(missingTerms)));
    }
}
