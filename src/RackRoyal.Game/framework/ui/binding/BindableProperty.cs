namespace Framework.UI.Scripts.DataBinding;

/// <summary>Hears a <see cref="BindableProperty{T}"/> change.</summary>
public delegate void ValueChangedHandler<in T>(T? oldValue, T? newValue);

/// <summary>A value that tells one handler when it changes. The first write always counts as a change.</summary>
public sealed class BindableProperty<T>
{
    T? _value;
    bool _firstInvocation = true;

    public ValueChangedHandler<T>? ValueChanged { get; set; }

    public T? Value
    {
        get => _value;
        set
        {
            if (!_firstInvocation && EqualityComparer<T>.Default.Equals(_value, value))
                return;

            var old = _value;
            (_value, _firstInvocation) = (value, false);
            ValueChanged?.Invoke(old, value);
        }
    }
}
