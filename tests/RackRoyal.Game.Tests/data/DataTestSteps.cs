using System.Text.Json.Nodes;

namespace RackRoyal.Game.Tests;

/// <summary>Steps that put files where the game will find them, and read back what it wrote.</summary>
public static class DataTestSteps
{
    extension(TestGame game)
    {
        public IEnumerable<string> Warnings => game.Host.Log.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Text);

        /// <summary>Writes a file of the data folder, whether the game is running or not.</summary>
        public TestGame WithFile(string name, string text)
        {
            game.UseFiles(files => files.WriteText(name, text));
            return game;
        }

        public string FileText(string name) => File.ReadAllText(Path.Combine(game.DataFolder, name));

        /// <summary>Leaves a downloaded copy of an asset, which the next start prefers to the built-in one.</summary>
        public TestGame WithPatch(string assetId, string text)
        {
            const string manifestFile = "patch/asset-version.json";
            var manifest = JsonNode.Parse(FileStore.Data.ReadText(manifestFile) ?? """{"items":[]}""")!;
            manifest["items"]!.AsArray().Add(new JsonObject { ["path"] = assetId, ["version"] = int.MaxValue });
            return game.WithFile($"patch/{assetId}", text).WithFile(manifestFile, manifest.ToJsonString());
        }

        public TestGame WithTable(string name, string rows) => game.WithPatch(Config.GetAssetId(name), rows);

        /// <summary>Replaces the tuning row by one with only these keys.</summary>
        public TestGame WithTuning(string keys) => game.WithTable("Default_RemoteConfig", $"[{{{keys}}}]");

        public void ComeBackAfter(TimeSpan absence) => game.RestartWithData(() => game.Time.Advance(absence));

        /// <summary>The names of these bus events, in the order they are published from now on.</summary>
        public List<string> Overhear(params string[] names)
        {
            List<string> heard = [];
            foreach (var name in names)
                EventBus.Subscribe(name, () => heard.Add(name));
            return heard;
        }
    }
}
