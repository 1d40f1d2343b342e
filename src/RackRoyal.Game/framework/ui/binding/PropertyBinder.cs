namespace Framework.UI.Scripts.DataBinding;

/// <summary>Handlers of <see cref="BindableProperty{T}"/> values that are set together and cleared together.</summary>
public sealed class PropertyBinder
{
    readonly DeferredBindings _bindings = new();

    public void Add<T>(BindableProperty<T> property, ValueChangedHandler<T> handler) =>
        _bindings.Add(() => property.ValueChanged = handler, () => property.ValueChanged = null);

    public void Bind() => _bindings.Bind();

    public void Unbind() => _bindings.Unbind();
}
