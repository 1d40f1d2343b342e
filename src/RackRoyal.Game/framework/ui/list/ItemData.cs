namespace Framework.UI.List;

/// <summary>One item of a <see cref="FastList{T}"/>: its record, its place in the content, and the view showing it, if any.</summary>
public sealed class ItemData<T>(T rawdata, Vector2 pos)
{
    public readonly Vector2 pos = pos;
    public readonly T rawdata = rawdata;
    public ListItemRendererBase<T>? itemRenderer;

    public bool visible => itemRenderer is not null;
}
