using RackRoyal.Kit;

namespace RackRoyal.Workbench.Harness;

/// <summary>The real game without a window, on a scratch data folder.</summary>
public class HeadlessGame(int seed = 1, Action? boot = null, Func<HostOptions, HostOptions>? configure = null)
    : HeadlessRun(Define(boot), Configure(seed, configure))
{
    /// <summary>Runs through the start-up until a level is on and nothing fades over it.</summary>
    public void WaitForFirstShot() =>
        RunUntil(() => BattleFactory.currentBattle is not null && !GameManager.Instance.IsStartingLevel
            && !UIRoot.Instance.blackOverLayer.Node.Active);

    /// <summary>Quits, and comes back to the first shot.</summary>
    public void Restart(Action? meanwhile = null)
    {
        Relaunch(meanwhile);
        WaitForFirstShot();
    }

    static GameDefinition Define(Action? boot) => RackRoyalGame.Definition with { Boot = boot ?? RackRoyalGame.Definition.Boot };

    static HostOptions Configure(int seed, Func<HostOptions, HostOptions>? configure)
    {
        var options = new HostOptions { DataFolder = ScratchFolder(), Seed = seed, Platform = () => new DesktopKit() };
        return configure?.Invoke(options) ?? options;
    }
}
