namespace RackRoyal.Kit;

/// <summary>The screen and the process.</summary>
sealed class NativeToolMgr(GameLink game)
{
    /// <summary>Nothing is ever cut out of a window.</summary>
    public bool IsNotchScreen() => false;

    public void DoKillApp() => game.Quit();
}
