/*
 * Reads the build's configuration and version once from its assembly's attributes; a missing
 * attribute gives false or empty text.
 */
using System.Reflection;

namespace CueSolo.Utils;

/// <summary>What kind of build this is.</summary>
public static class VersionUtil
{
    /// <summary>
    /// Must stay above the properties, since static initializers run in textual order.
    /// </summary>
    static readonly Assembly Build = typeof(VersionUtil).Assembly;

    public static bool isDebugVersion { get; } = Build.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration == "Debug";

    public static string Version { get; } = Build.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
}
