using System.Text.Json;

namespace RackRoyal.Workbench;

/// <summary>How every command ends: one JSON object as the last line, and an exit code.</summary>
static class Report
{
    public static int Finish(object result, bool succeeded = true)
    {
        Console.WriteLine(JsonSerializer.Serialize(result, JsonSerializerOptions.Web));
        return succeeded ? 0 : 1;
    }
}
