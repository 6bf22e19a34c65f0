/*
 * Tells by type alone whether a value may be stored: isSupportedType looks for a serialization
 * mark or a host object, and otherwise leaves the answer to IsEngineSerialized.
 */
using System.Runtime.Serialization;

namespace Tarvex.Services.DevTools.Cache;

// Which types are declared fit for storing.
public static partial class DataCache
{
    private static readonly Type[] PlainTypes = [typeof(bool), typeof(byte), typeof(float), typeof(int), typeof(string)];

    public static bool isSupportedType<T>() => isSupportedType(typeof(T));

    public static bool isSupportedType(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), inherit: false)
        || type.IsAssignableTo(typeof(ISerializable))
        || type.IsAssignableTo(typeof(HostObject))
        || IsEngineSerialized(type);

    public static bool IsEngineSerialized(Type type)
    {
        // Lists may nest: List<List<int>> comes down to int. A generic struct ends here, before
        // the value-type test.
        if (type.IsGenericType)
        {
            return type.IsList() && IsEngineSerialized(type.GenericTypeArguments[0]);
        }

        // An array counts by its element: int[] passes, while double[] does not, though double
        // itself does.
        return type.IsValueType
            || type.IsAssignableFrom(typeof(HostObject))
            || PlainTypes.Contains(type.IsArray ? type.GetElementType() : type);
    }
}
