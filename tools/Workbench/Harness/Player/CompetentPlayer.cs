namespace RackRoyal.Workbench.Harness;

/// <summary>Plays level after level by touches alone, each shot exactly as it was meant.</summary>
public sealed class CompetentPlayer(HeadlessRun game) : LevelPlayer(game, Patience)
{
    /// <summary>A level that takes more shots than this is taken to be unwinnable.</summary>
    public const int Patience = 120;

    protected override PlannedShot AsPlayed(PlannedShot meant) => meant;
}
