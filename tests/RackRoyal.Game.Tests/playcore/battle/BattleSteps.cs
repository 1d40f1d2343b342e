namespace RackRoyal.Game.Tests;

/// <summary>Sets up a level of a test's own, and plays particular kinds of shot in it.</summary>
public static class BattleSteps
{
    extension(TestGame game)
    {
        public BattleNormalBase Rules => (BattleNormalBase)game.Battle;

        public IEnumerable<int> BallsLeft => game.Rules.ballLeft.Select(ball => ball.ballId);

        /// <summary>Launches the whole game and goes straight into <paramref name="level"/>.</summary>
        public static TestGame Playing(MapInfo level, Action? beforeStart = null)
        {
            var launched = TestGame.Launch();
            launched.WaitForTurn();
            beforeStart?.Invoke();
            launched.Await(GameManager.Instance.GoBattle(level, false));
            launched.Run(0.5);
            return launched;
        }

        public void SetCoins(int coins)
        {
            DataBase.Item.DecreaseCoin(DataBase.Item.GetCoinCount());
            DataBase.Item.IncreaseCoin(coins);
        }

        public BallBase Ball(int id) => game.Battle.physicScene.balls.Single(ball => ball.ballId == id);

        /// <summary>Pots one ball and nothing else, whether or not the rules like it.</summary>
        public FoulState Pot(int id) =>
            game.Take(ShotChoice.ToPot(game.Battle, game.Ball(id)) ?? throw new InvalidOperationException($"No pot on {id}."));

        /// <summary>Sends the cue ball into the lower right pocket.</summary>
        public FoulState Scratch() => game.Take(new PlannedShot(new Vector2(6.85f, -13.55f) - game.Ball(0).Node.WorldPosition, 0.5f));

        /// <summary>Nudges the cue ball down the table, into nothing.</summary>
        public FoulState Miss() => game.Take(new PlannedShot(-Vector2.UnitY, 0.06f));

        FoulState Take(PlannedShot shot)
        {
            var counters = game.Rules.filterData;
            var before = counters.shootResult;
            game.WaitForTurn();
            game.Shoot(shot);
            game.RunUntil(() => counters.shootResult != before);
            game.Run(0.4);
            return counters.foulState;
        }
    }
}
