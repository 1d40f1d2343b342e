namespace RackRoyal.Game.Physics;

public sealed partial class Table
{
    public const int LuckyShotTableId = 17;

    /// <summary>The tables are numbered from this one to <see cref="LastId"/>.</summary>
    public const int FirstId = 10;
    public const int LastId = 17;

    // Balls that have dropped lie at depth 3: under the table, but above the bottom of its pockets.
    const float BottomDepth = 5;

    [Template("Table_{0}", First = FirstId, Count = LastId - FirstId + 1)]
    static SceneObject Build(Table table, string key, int tableId)
    {
        var shape = table.Shape = TableShape.Load(tableId);
        var plain = AssetLibrary.Get<ScriptConfigData>(nameof(ScriptConfigData)).TableStyles[0];
        return Tree.Group(
            key,
            table.bottomSprite = Tree.Group("Bottom", shape.Pockets.Select(Bottom)).AtDepth(BottomDepth),
            table.tableSprite = new Image(TablePainter.SpriteOf(key, shape, plain, AssetLibrary.Get<Sprite>(plain.WoodTexPath!)))
                .AtNaturalSize(),
            TableWaterMask.Build().AtDepth(-0.05f),
            table.rings = tableId == LuckyShotTableId ? TableRings.Build().AtDepth(-0.05f) : null);
    }

    static Swatch Bottom(PocketShape pocket) =>
        new Swatch(Colours.Hex(0x07080C)) { CornerRadius = pocket.Radius }.Sized((2 * pocket.Hole) + 0.1f).At(pocket.Centre);
}
