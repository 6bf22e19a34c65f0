/*
 * Holds a value in a slot chosen by its declared type, with one typed field for each common kind
 * and _otherTypes for the rest. SetValue and GetValue make the same choice through parallel
 * switches, and Checked refuses a value that does not fit before any slot is written. The declared
 * type is kept as a name and resolved through IntrospectionExtensions, which in turn creates these
 * objects when it lists members. Later changes to the inspected member do not show up here, and
 * setting the value here does not write back to it.
 */
using Tarvex.Services.UI.DevConsole;

/// <summary>A snapshot of one field or property: its name, its declared type and its value.</summary>
public sealed class ClassFieldsData
{
    public string name;

    /// <summary>
    /// Assembly-qualified name of the declared type, turned back into a Type whenever the type
    /// property is read.
    /// </summary>
    private string? _type;

    // The declared type chooses the slot. _otherTypes also keeps the last value set, whatever its type.
    private int _int;
    private float _float;
    private double _double;
    private long _long;
    private uint _uint;
    private string? _string;
    private bool _bool;
    /// <summary>
    /// Serves HostObject and every type derived from it, so the declared type may be narrower than
    /// this field.
    /// </summary>
    private HostObject? _engineObject;
    private Vector2 _vector2;
    private Vector3 _vector3;
    private Enum? _enum;
    private object? _otherTypes;

    public ClassFieldsData(string name, object? value, Type type)
    {
        this.name = name;
        // The type has to be set before the value, because the value setter uses it to choose and
        // check the slot.
        this.type = type;
        this.value = value;
    }

    public Type type
    {
        get => IntrospectionExtensions.GetTypeFromString(_type) ?? throw new TypeLoadException($"There is no type '{_type}'.");
        // Changing the type later neither converts nor moves a stored value: going from int to
        // float makes value read _float, which is still 0 if it was never set.
        set => _type = value.AssemblyQualifiedName;
    }

    /// <exception cref="InvalidCastException">The value set is not of the declared type; nothing has changed.</exception>
    public object? value
    {
        get => GetValue();
        set => SetValue(value);
    }

    public static bool IsList(Type? type) => type.IsList();

    /// <inheritdoc cref="value"/>
    public void SetValue<T>(T val) => _otherTypes = type switch
    {
        Type declared when declared == typeof(int) => _int = Checked<int>(val),
        Type declared when declared == typeof(float) => _float = Checked<float>(val),
        Type declared when declared == typeof(double) => _double = Checked<double>(val),
        Type declared when declared == typeof(long) => _long = Checked<long>(val),
        Type declared when declared == typeof(uint) => _uint = Checked<uint>(val),
        Type declared when declared == typeof(string) => _string = Checked<string>(val),
        Type declared when declared == typeof(bool) => _bool = Checked<bool>(val),
        Type declared when declared.IsAssignableTo(typeof(HostObject)) => _engineObject = Checked<HostObject>(val),
        Type declared when declared == typeof(Vector2) => _vector2 = Checked<Vector2>(val),
        Type declared when declared == typeof(Vector3) => _vector3 = Checked<Vector3>(val),
        { IsEnum: true } => _enum = Checked<Enum>(val),
        _ => (object?)val,
    };

    /// <summary>
    /// The cases must match those of SetValue. A type added only here would read a slot that is
    /// never written.
    /// </summary>
    public object? GetValue() => type switch
    {
        Type declared when declared == typeof(int) => _int,
        Type declared when declared == typeof(float) => _float,
        Type declared when declared == typeof(double) => _double,
        Type declared when declared == typeof(long) => _long,
        Type declared when declared == typeof(uint) => _uint,
        Type declared when declared == typeof(string) => _string,
        Type declared when declared == typeof(bool) => _bool,
        Type declared when declared.IsAssignableTo(typeof(HostObject)) => _engineObject,
        Type declared when declared == typeof(Vector2) => _vector2,
        Type declared when declared == typeof(Vector3) => _vector3,
        { IsEnum: true } => _enum,
        _ => _otherTypes,
    };

    /// <summary>Logs an error and gives the default when <typeparamref name="T"/> is unrelated to the declared type.</summary>
    public T? GetValue<T>()
    {
        // Accepts the same type, a derived one or a base class. Interfaces do not count, as
        // IsSubclassOf ignores them. Asking for a derived type can still throw in the cast below
        // when the value held is not of that type.
        if (typeof(T) == type || typeof(T).IsSubclassOf(type) || type.IsSubclassOf(typeof(T)))
        {
            return (T?)value;
        }

        TholmLog.LogError(
            LogSource.Shop, $"Data is of type \"{type}\" and the requested type is \"{typeof(T)}\"... returning default({type})");
        return default;
    }

    /// <summary>
    /// An int named count that holds 3 reads "Int32 count = 3", as only the part of the full type
    /// name after the last dot is kept.
    /// </summary>
    public override string ToString() =>
        FormattableString.Invariant($"{type.FullName?.Split('.')[^1]} {name} = {value ?? "null"}");

    /// <summary>
    /// Null passes only when the declared type is not a value type. Nothing is converted, so an int
    /// offered to a float member throws. Because the throw comes before the assignments in
    /// SetValue, the slot and _otherTypes keep their old values.
    /// </summary>
    private TSlot? Checked<TSlot>(object? candidate) => (candidate is null ? !type.IsValueType : type.IsInstanceOfType(candidate))
        ? (TSlot?)candidate
        : throw new InvalidCastException($"{name} is a {type} and cannot hold '{candidate}'.");
}
