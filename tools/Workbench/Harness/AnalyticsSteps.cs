using System.Text.Json.Nodes;
using RackRoyal.Kit;

namespace RackRoyal.Workbench.Harness;

/// <summary>Reads what the kit has recorded in the data folder.</summary>
public static class AnalyticsSteps
{
    extension(HeadlessRun game)
    {
        /// <summary>The analytics events so far, oldest first: all of them, or those of one name.</summary>
        public List<RecordedEvent> Events(string? name = null) =>
        [
            .. Lines(game, KitFiles.Events)
                .Select(line => new RecordedEvent((string)line["name"]!, line["payload"]!.AsObject()))
                .Where(recorded => name is null || recorded.Name == name),
        ];

        /// <summary>The names of the buttons whose clicks were reported, oldest first.</summary>
        public List<string?> ButtonClicks() => [.. game.Events(EventPlace.vexu_button_click).Select(click => click["buttonName"])];

        /// <summary>A user property as plain text; null if it is not set.</summary>
        public string? UserProperty(string key)
        {
            game.Kit.Flush();
            return JsonNode.Parse(game.Host.Files.ReadText(KitFiles.User) ?? "{}")!["properties"]?[key]?.ToString();
        }

        /// <summary>The tokens of the attribution events so far, oldest first.</summary>
        public List<string> AttributionTokens() => [.. Lines(game, KitFiles.Attribution).Select(line => (string)line["token"]!)];
    }

    static IEnumerable<JsonObject> Lines(HeadlessRun game, string file) => KitFiles.Entries(game.Host.Files, file);
}
