using RackRoyal.Kit;

namespace RackRoyal.Workbench.Harness;

/// <summary>The real game without a window, on a scratch data folder.</summary>
public class HeadlessGame(int seed = 1, Action? boot = null, Func<HostOptions, HostOptions>? configure = null)
    : HeadlessRun(Define(boot), Configure(seed, configure))
{
    static GameDefinition Define(Action? boot) => RackRoyalGame.Definition with { Boot = boot ?? RackRoyalGame.Definition.Boot };

    static HostOptions Configure(int seed, Func<HostOptions, HostOptions>? configure)
    {
        var options = new HostOptions { DataFolder = ScratchFolder(), Seed = seed, Platform = () => new DesktopKit() };
        return configure?.Invoke(options) ?? options;
    }
}
