namespace RackRoyal.Workbench.Levels.Composing;

/// <summary>The ids of the tables that levels are laid on.</summary>
static class TableId
{
    public const int Standard = 10;
    public const int CutCorners = 11;
    public const int Island = 12;
    public const int FourPockets = 13;
    public const int EightPockets = 14;
    public const int Boss = 15;
    public const int Reward = 16;
}
