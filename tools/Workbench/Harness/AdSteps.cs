using RackRoyal.Kit;

namespace RackRoyal.Workbench.Harness;

/// <summary>What a player does with an advertisement that covers the game.</summary>
public static class AdSteps
{
    const double RewardSeconds = 3;

    extension(HeadlessRun game)
    {
        public DesktopKit Kit => (DesktopKit)game.Host.Platform!;

        /// <summary>Whether a rewarded or interstitial advertisement is up; the game stands still until it is closed.</summary>
        public bool IsAdShowing => game.Kit.CoversGame;

        /// <summary>Waits for an advertisement, watches it to its end and closes it. A rewarded one has paid when this returns.</summary>
        public void WatchAd()
        {
            game.RunUntil(() => game.IsAdShowing);
            game.Run(RewardSeconds);
            game.CloseAd();
        }

        /// <summary>
        /// Waits for an advertisement and closes it as soon as it can be, which for a rewarded one is before it pays; then waits
        /// until the game beneath takes touches again.
        /// </summary>
        public void CloseAd()
        {
            game.RunUntil(() => CloseButtonOf(game) is not null);
            game.Tap(CloseButtonOf(game)!.Value);
            game.Run(Pointer.SettleSeconds);
        }
    }

    /// <summary>Where the advertisement's close button is, once it has been there long enough to take a tap.</summary>
    static Vector2? CloseButtonOf(HeadlessRun game)
    {
        using (game.Kit.Overlay!.Enter())
            return Stage.Find("CloseAd") is { } close && close.Get<Button>() is { IsSettled: true } ? HeadlessRun.PointOf(close) : null;
    }
}
