namespace Framework.UI.List;

/// <summary>A long list in a scroll view that has views only for the items in sight, and recycles them.</summary>
/// <remarks>Places are counted from the content's top left corner, so the content is anchored and pivoted there.</remarks>
public abstract class FastList<T>
{
    public int poolSize = 20;

    protected readonly List<ItemData<T>> itemdatas = [];
    protected readonly List<ItemData<T>> visibleItems = [];
    protected readonly Queue<ListItemRendererBase<T>> pool = new();
    protected SceneObject content = null!;
    protected Vector2 contentSize;

    /// <summary>The viewport, seen from the content at rest.</summary>
    protected Rect rect;

    ScrollView? _view;
    Template itemRenderer = null!;

    public void Initialize(ScrollView view, Template template)
    {
        if (template.Build().Get<ListItemRendererBase<T>>() is null)
        {
            AppLog.Error(new ArgumentException("itemRenderer must extend form ListItemRendererBase"));
            return;
        }

        (_view, itemRenderer, content) = (view, template, view.Content);
        for (var i = 0; i < poolSize; i++)
            pool.Enqueue(CreateView().Hidden());
        UpdateRectSize();
    }

    public void UpdateRectSize()
    {
        if (_view?.Node.Rect.Size is not { } size)
            return;

        rect = new Rect(0, -size.Y, size.X, size.Y);
        UpdateList();
    }

    public void SetItems(IEnumerable<T> records)
    {
        if (_view is null)
            return;

        visibleItems.ToList().ForEach(SetInVisible);
        itemdatas.Clear();
        itemdatas.AddRange(records.Select((record, index) => new ItemData<T>(record, CalItemPos(index))));
        UpdateContentSize();
        UpdateList();
    }

    /// <summary>Appends an item, which gets its view at the next <see cref="UpdateList"/>.</summary>
    public void AddItem(T record)
    {
        if (_view is null)
            return;

        itemdatas.Add(new ItemData<T>(record, CalItemPos(itemdatas.Count)));
        UpdateContentSize();
    }

    public void UpdateList() => UpdateItem();

    protected abstract void UpdateContentSize();

    protected abstract Vector2 CalItemPos(int index);

    protected abstract void UpdateItem();

    protected abstract bool CheckItemVisible(ItemData<T> item);

    protected virtual void SetVisible(ItemData<T> item)
    {
        var view = pool.TryDequeue(out var idle) ? idle : CreateView();
        view.Shown().UpdateData(item);
        item.itemRenderer = view;
        visibleItems.Add(item);
    }

    protected virtual void SetInVisible(ItemData<T> item)
    {
        pool.Enqueue(item.itemRenderer!.Hidden());
        item.itemRenderer = null;
        visibleItems.Remove(item);
    }

    ListItemRendererBase<T> CreateView() => itemRenderer.Instantiate<ListItemRendererBase<T>>(content);
}
