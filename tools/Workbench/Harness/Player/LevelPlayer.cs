namespace RackRoyal.Workbench.Harness;

/// <summary>Plays level after level by touches alone, choosing each shot as a competent player would.</summary>
public abstract class LevelPlayer(HeadlessRun game, int patience)
{
    public int Shots { get; private set; }

    public int Won { get; private set; }

    protected HeadlessRun Game { get; } = game;

    /// <summary>Plays until the present level is won and the next is ready; false if the player's patience ran out first.</summary>
    public bool WinLevel()
    {
        Game.WaitForTurn();
        for (var shot = 0; shot < patience; shot++)
        {
            var battle = Game.Battle;
            TakeShot();
            Game.WaitForTurn();
            if (battle is BattleNormalBase { filterData.roundCompleteState: RoundCompleteState.Win })
            {
                Won++;
                return true;
            }
        }

        return false;
    }

    /// <summary>Plays the best shot there is, as well as the player's hand allows; the balls still roll when this returns.</summary>
    public void TakeShot()
    {
        Game.WaitForTurn();
        if (Game.Cue.moveAble)
            Game.PlaceCueBall(ShotChoice.CueBallSpot(Game.Battle));
        Game.Shoot(AsPlayed(ShotChoice.Best(Game.Battle)));
        Shots++;
    }

    /// <summary>The shot that the player's touches give, when <paramref name="meant"/> is the one it means.</summary>
    protected abstract PlannedShot AsPlayed(PlannedShot meant);
}
