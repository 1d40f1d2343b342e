using System.Reflection;

namespace RackRoyal.Engine.Hosting;

/// <summary>What a host needs to know to run a game.</summary>
/// <param name="Content">The assembly whose templates and code-made assets are registered.</param>
/// <param name="Fonts">Font files under the asset folder, in fallback order.</param>
/// <param name="Boot">Builds the first scene.</param>
public sealed record GameDefinition(Assembly Content, IReadOnlyList<string> Fonts, Action Boot);
