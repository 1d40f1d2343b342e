namespace Framework.UI.List;

/// <summary>A scroll view that keeps a <see cref="MapScrollList"/> up to date as it moves or changes size.</summary>
public sealed class MapScrollListView : ScrollView
{
    public Template itemRenderer = null!;
    public MapScrollList? listController;

    Vector2 _size;

    public MapScrollListView() => Scrolled += () => listController?.UpdateList();

    public MapScrollList InitList()
    {
        listController = new MapScrollList();
        listController.Initialize(this, itemRenderer);
        return listController;
    }

    protected override void OnUpdate()
    {
        if (_size == Node.Rect.Size)
            return;

        _size = Node.Rect.Size;
        listController?.UpdateRectSize();
    }
}
