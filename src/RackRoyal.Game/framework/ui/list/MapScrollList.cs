namespace Framework.UI.List;

/// <summary>A column of levels, each of which has a view while the point it hangs from is in the viewport.</summary>
public sealed class MapScrollList : FastList<MapLevelModel>
{
    public const float RowHeight = 100;

    protected override Vector2 CalItemPos(int index) => new(rect.Width / 2, -RowHeight * index);

    protected override void UpdateContentSize() => content.Size = contentSize = new Vector2(rect.Width, RowHeight * itemdatas.Count);

    // The top edge counts as inside: the first row hangs from it.
    protected override bool CheckItemVisible(ItemData<MapLevelModel> item)
    {
        var point = item.pos + content.Position;
        return point.X >= rect.Min.X && point.X < rect.Max.X && point.Y > rect.Min.Y && point.Y <= rect.Max.Y;
    }

    protected override void UpdateItem()
    {
        // Those that leave go first, so that their views serve those that come.
        visibleItems.FindAll(item => !CheckItemVisible(item)).ForEach(SetInVisible);
        itemdatas.FindAll(item => !item.visible && CheckItemVisible(item)).ForEach(SetVisible);
    }
}
