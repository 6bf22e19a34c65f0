using Tarvex.Services.UI.DevConsole;

/// <summary>A snapshot of one field or property: its name, its declared type and its value.</summary>
public sealed class ClassFieldsData
{
    public string name;

    public ClassFieldsData(string name, object? value, Type type)
    {
        this.name = name;
        this.type = type;
        this.value = value;
    }

    public Type type { get; set; }

    /// <exception cref="InvalidCastException">The value set is not of the declared type.</exception>
    public object? value
    {
        get;
        set => field = Fits(value) ? value : throw new InvalidCastException($"{name} is a {type} and cannot hold '{value}'.");
    }

    public static bool IsList(Type? type) => type.IsList();

    public void SetValue<T>(T val) => value = val;

    public object? GetValue() => value;

    /// <summary>Logs an error and gives the default when <typeparamref name="T"/> is unrelated to the declared type.</summary>
    public T? GetValue<T>()
    {
        if (typeof(T) == type || typeof(T).IsSubclassOf(type) || type.IsSubclassOf(typeof(T)))
        {
            return (T?)value;
        }

        TholmLog.LogError(
            LogSource.Shop, $"Data is of type \"{type}\" and the requested type is \"{typeof(T)}\"... returning default({type})");
        return default;
    }

    public override string ToString() =>
        FormattableString.Invariant($"{type.FullName?.Split('.')[^1]} {name} = {value ?? "null"}");

    // Only the kinds that an inspector can edit are checked; any other is kept as it comes.
    private bool Fits(object? candidate)
    {
        bool isChecked = type.IsEnum
            || type.IsAssignableTo(typeof(HostObject))
            || type == typeof(Vector2)
            || type == typeof(Vector3)
            || Type.GetTypeCode(type) is TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.Single or TypeCode.Double
                or TypeCode.String or TypeCode.Boolean;
        return !isChecked || (candidate is null ? !type.IsValueType : type.IsInstanceOfType(candidate));
    }
}
