namespace RackRoyal.Engine.Hosting;

/// <summary>The side of the device outside the game, reached by class and member name through <see cref="NativeBridge"/>.</summary>
public interface INativePlatform : IDisposable
{
    /// <summary>An application of the platform's own, stepped by the host and drawn above the game.</summary>
    App? Overlay { get; }

    /// <summary>Whether the overlay fills the screen; the game is paused while it does.</summary>
    bool CoversGame { get; }

    /// <summary>Called once, before the game boots.</summary>
    void Start(Host host);

    /// <summary>Called once a frame, also while the game is covered.</summary>
    void Update();

    object? Call(string className, string member, IReadOnlyList<object?> arguments);
}
