using System.Text.Json.Nodes;

namespace RackRoyal.Game.Data;

/// <summary>Terms that are laid over the built-in ones, as CSV text, so that a patch can change the game's wording.</summary>
public sealed class LanguageModel : ConfigModel
{
    public string data = "";

    public override void Parse(JsonObject row) => data = row.GetText("Data");
}
