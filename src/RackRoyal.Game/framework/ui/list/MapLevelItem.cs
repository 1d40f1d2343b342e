namespace Framework.UI.List;

/// <summary>A row of a <see cref="MapScrollList"/>, showing its level's number.</summary>
public sealed class MapLevelItem : ListItemRendererBase<MapLevelModel>
{
    public Label label = null!;

    public override void UpdateData(ItemData<MapLevelModel> item)
    {
        Node.Position = item.pos;
        label.Text = Invariant($"{item.rawdata.LevelIndex}");
    }
}
