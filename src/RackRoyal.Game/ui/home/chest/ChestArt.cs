/*
 * Builds each picture's key from type and state: LEGEND closed gives chest/crown_closed, and other
 * types use star.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The drawings of the two chests.</summary>
static class ChestArt
{
    public static Sprite Closed(ChestType type) => Of(type, "closed");

    public static Sprite Open(ChestType type) => Of(type, "open");

    static Sprite Of(ChestType type, string state) =>
        AssetLibrary.Get<Sprite>($"chest/{(type == ChestType.LEGEND ? "crown" : "star")}_{state}");
}
