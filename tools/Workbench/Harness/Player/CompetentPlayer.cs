namespace RackRoyal.Workbench.Harness;

/// <summary>Plays level after level by touches alone.</summary>
public sealed class CompetentPlayer(HeadlessRun game)
{
    /// <summary>A level that takes more shots than this is taken to be unwinnable.</summary>
    public const int Patience = 120;

    public int Shots { get; private set; }

    public int Won { get; private set; }

    /// <summary>Plays until the present level is won and the next is ready; false if the player's patience ran out first.</summary>
    public bool WinLevel()
    {
        game.WaitForTurn();
        for (var shot = 0; shot < Patience; shot++)
        {
            var battle = game.Battle;
            TakeShot();
            game.WaitForTurn();
            if (battle is BattleNormalBase { filterData.roundCompleteState: RoundCompleteState.Win })
            {
                Won++;
                return true;
            }
        }

        return false;
    }

    /// <summary>Plays the best shot there is; the balls are still rolling when this returns.</summary>
    public void TakeShot()
    {
        game.WaitForTurn();
        if (game.Cue.moveAble)
            game.PlaceCueBall(ShotChoice.CueBallSpot(game.Battle));
        game.Shoot(ShotChoice.Best(game.Battle));
        Shots++;
    }
}
