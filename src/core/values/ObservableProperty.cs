namespace Tarvex.Tools.Class;

/// <summary>A value that announces every write, even of the same value, before it takes effect.</summary>
public sealed class ObservableProperty<T>(T? initialValue = default)
{
    public delegate void ValueChanged(T? previousValue, T? currentValue);

    public event ValueChanged? OnValueChanged;

    public T? Value
    {
        get;
        set
        {
            OnValueChanged?.Invoke(field, value);
            field = value;
        }
    } = initialValue;

    public static implicit operator T?(ObservableProperty<T> property) => property.Value;
}
