using RackRoyal.Game.Tests.Rewards;

namespace RackRoyal.Game.Tests;

/// <summary>A player's way through the lucky shot.</summary>
public static class LuckyShotSteps
{
    extension(TestGame game)
    {
        public TableRings Rings => game.Battle.physicScene.table.rings!;

        /// <summary>Launches the game, on a screen of its own size if one is given, and taps the tile beside the table.</summary>
        public static TestGame AtLuckyShot(Action? beforehand = null, Vector2? screen = null, int seed = 1)
        {
            var launched = TestGame.Launch(seed, options => screen is { } size ? options with { ScreenSize = size } : options);
            launched.WaitForTurn();
            beforehand?.Invoke();
            launched.Tap("Lucky");
            launched.WaitFor(ViewId.LuckyShotStartPopView);
            return launched;
        }

        /// <summary>Sets ball 1 down at a distance from the centre, and nudges the cue ball so that it stays there.</summary>
        public void StopBallAt(float distance)
        {
            game.SetBallAt(distance);
            game.NudgeCueBall();
            game.WaitFor(ViewId.LuckyShotGetRewardPopView);
        }

        /// <summary>Sets ball 1 down at a distance from the centre, once the shot can be taken.</summary>
        public void SetBallAt(float distance)
        {
            game.RunUntil(() => game.CanShoot);
            game.Ball(1).MoveTo(game.Rings.Centre - new Vector3(distance * Math.Sign(game.Rings.Centre.X), 0, 0));
        }

        /// <summary>A shot too soft to reach any other ball.</summary>
        public void NudgeCueBall() => game.PullSlider(0.07f);

        public void CollectLuckyPrize()
        {
            game.Tap("Collect");
            game.WaitFor(ViewId.LuckyShotStartPopView);
        }

        public void TapNamed(string name) => game.Tap(Stage.FindAll<Button>().Last(button => button.Node.Name == name));
    }
}
