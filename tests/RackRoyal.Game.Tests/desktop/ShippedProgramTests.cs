using System.Text.Json;

namespace RackRoyal.Game.Tests.Desktop;

/// <summary>What the program that players run is built from.</summary>
public class ShippedProgramTests
{
    [Fact]
    public void The_program_carries_nothing_made_for_tests()
    {
        // The program's dependency list lies beside the tests, as it does beside the program itself and in a published build.
        using var dependencies = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "RackRoyal.deps.json")));
        var libraries = dependencies.RootElement.GetProperty("libraries").EnumerateObject()
            .Select(library => library.Name.Split('/')[0]).ToList();

        Assert.Contains("RackRoyal.Engine", libraries);
        Assert.DoesNotContain(libraries, name => name is "RackRoyal.Headless" or "Workbench" or "CsCheck"
            || name.Contains("Testing", StringComparison.OrdinalIgnoreCase)
            || name.StartsWith("xunit", StringComparison.OrdinalIgnoreCase)
            || name.StartsWith("Microsoft.NET.Test", StringComparison.OrdinalIgnoreCase));
    }
}
