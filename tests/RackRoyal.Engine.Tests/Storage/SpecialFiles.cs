using System.Diagnostics;

namespace RackRoyal.Engine.Tests.Storage;

/// <summary>What only looks like a file: a named pipe, which the system's <c>mkfifo</c> makes, and the endless <c>/dev/zero</c>.</summary>
public static class SpecialFiles
{
    public const string Zero = "/dev/zero";

    /// <summary>Why the tests that need them cannot run here; null where they can.</summary>
    public static string? Missing { get; } = File.Exists(Zero) && OnPath("mkfifo") ? null : $"This system has no mkfifo or no {Zero}.";

    /// <summary>Makes a named pipe, which no program writes to.</summary>
    public static void MakePipe(string path)
    {
        using var making = Process.Start("mkfifo", [path]);
        Assert.True(making.WaitForExit(TimeSpan.FromSeconds(10)) && making.ExitCode == 0, $"mkfifo {path} failed");
    }

    static bool OnPath(string program) => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(folder => File.Exists(Path.Combine(folder, program)));
}

/// <summary>A fact that needs <see cref="SpecialFiles"/>, and is skipped where the system has none.</summary>
public sealed class SpecialFilesFactAttribute : FactAttribute
{
    public SpecialFilesFactAttribute() => Skip = SpecialFiles.Missing;
}

/// <summary>A theory that needs <see cref="SpecialFiles"/>, and is skipped where the system has none.</summary>
public sealed class SpecialFilesTheoryAttribute : TheoryAttribute
{
    public SpecialFilesTheoryAttribute() => Skip = SpecialFiles.Missing;
}
