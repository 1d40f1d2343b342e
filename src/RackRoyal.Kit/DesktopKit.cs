using System.Reflection;
using RackRoyal.Kit.Ads;
using RackRoyal.Kit.Analytics;

namespace RackRoyal.Kit;

/// <summary>The desktop's native kit. It keeps what it records in the data folder, and sends nothing off the machine.</summary>
public sealed class DesktopKit : INativePlatform
{
    const BindingFlags Callable = BindingFlags.InvokeMethod | BindingFlags.Public | BindingFlags.Instance
        | BindingFlags.DeclaredOnly | BindingFlags.DoNotWrapExceptions;

    Dictionary<string, object> _classes = [];
    AdScreen? _screen;
    KeyValueFile? _user;

    public App? Overlay { get; private set; }

    public bool CoversGame => _screen is { IsCovering: true };

    public void Start(Host host)
    {
        Overlay = new App(host);
        using var scope = Overlay.Enter();
        var game = new GameLink(host.Game);
        var sdk = new SDKHelper();
        _screen = new AdScreen(game);
        _user = new KeyValueFile(host.Files, KitFiles.User);
        _classes = new()
        {
            ["com.vexu.vexu_library.SDKHelper"] = sdk,
            ["com.vexu.vexu_library.ad.AdHelper"] = new AdHelper(sdk, game, _screen),
            ["com.vexu.vexu_library.event.EventHelper"] = new EventHelper(new Journal(host.Files, KitFiles.Events), _user),
            ["com.lumo.unitool.NativeToolMgr"] = new NativeToolMgr(game),
            ["com.lumo.login.entity.LoginMgr"] = new LoginMgr(game, _user),
            ["attribution.Client"] = new AttributionClient(new Journal(host.Files, KitFiles.Attribution)),
        };
    }

    public void Update()
    {
        using var scope = Overlay?.Enter();

        // Properties change in bursts, so they are written once a second.
        if (Clock.Frame % Clock.FramesPerSecond == 0)
            Flush();
    }

    /// <summary>Writes what is known about the user to <see cref="KitFiles.User"/> now.</summary>
    public void Flush()
    {
        using var scope = Overlay?.Enter();
        _user?.Sync();
    }

    public object? Call(string className, string member, IReadOnlyList<object?> arguments)
    {
        var target = _classes.GetValueOrDefault(className) ?? throw new TypeLoadException($"The kit has no class {className}.");

        // Each class has one object, which answers to the name of the class.
        if (member == "INSTANCE")
            return className;

        using var scope = Overlay?.Enter();
        return target.GetType().InvokeMember(member, Callable, null, target, [.. arguments], CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        Flush();
        Overlay?.Dispose();
    }
}
