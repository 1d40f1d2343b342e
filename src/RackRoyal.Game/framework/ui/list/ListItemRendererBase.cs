namespace Framework.UI.List;

/// <summary>A view that a <see cref="FastList{T}"/> reuses for one item after another.</summary>
public abstract class ListItemRendererBase<T> : Component
{
    public abstract void UpdateData(ItemData<T> item);
}
