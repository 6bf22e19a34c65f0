/*
 * Gives a plain, non-generic class name to each pairing of five key types with eleven value types,
 * 55 in all. The classes add no members, so their behaviour comes entirely from TwoListDictionary.
 * As each derives directly from it, TypesGetter can find them all by that generic definition, and
 * their implicit public constructor lets Activator create them. A new pairing needs just one more
 * line in the same pattern.
 */
using Tarvex.Host.Events;
using Tarvex.Libs.JSON;

namespace Tholm.Tools.SerializableDictionary;

// The dictionaries that an asset or a scene can hold, each named after its kind of key and its kind of value.

public sealed class StringStringDictionary : TwoListDictionary<string, string>;
/// <summary>
/// The key type comes first in the name: this one maps text to numbers, and IntStringDictionary
/// maps numbers to text. Neither can be assigned to the other.
/// </summary>
public sealed class StringIntDictionary : TwoListDictionary<string, int>;
public sealed class StringFloatDictionary : TwoListDictionary<string, float>;
public sealed class StringBoolDictionary : TwoListDictionary<string, bool>;
public sealed class StringVector2Dictionary : TwoListDictionary<string, Vector2>;
public sealed class StringVector3Dictionary : TwoListDictionary<string, Vector3>;
public sealed class StringVector4Dictionary : TwoListDictionary<string, Vector4>;
public sealed class StringSceneObjectDictionary : TwoListDictionary<string, SceneObject>;
public sealed class StringTransformDictionary : TwoListDictionary<string, Transform>;
public sealed class StringColorDictionary : TwoListDictionary<string, Color>;
/// <summary>
/// The value type is JSONObject and not JSONNode, so a bare JSONString cannot be stored as a value.
/// </summary>
public sealed class StringJSONDictionary : TwoListDictionary<string, JSONObject>;

/// <summary>
/// The same eleven value types follow in the same order for each key type, which makes a missing
/// pairing easy to spot. Vectors and JSON objects serve only as values.
/// </summary>
public sealed class IntStringDictionary : TwoListDictionary<int, string>;
public sealed class IntIntDictionary : TwoListDictionary<int, int>;
public sealed class IntFloatDictionary : TwoListDictionary<int, float>;
public sealed class IntBoolDictionary : TwoListDictionary<int, bool>;
public sealed class IntVector2Dictionary : TwoListDictionary<int, Vector2>;
public sealed class IntVector3Dictionary : TwoListDictionary<int, Vector3>;
public sealed class IntVector4Dictionary : TwoListDictionary<int, Vector4>;
public sealed class IntSceneObjectDictionary : TwoListDictionary<int, SceneObject>;
public sealed class IntTransformDictionary : TwoListDictionary<int, Transform>;
public sealed class IntColorDictionary : TwoListDictionary<int, Color>;
public sealed class IntJSONDictionary : TwoListDictionary<int, JSONObject>;

/// <summary>
/// A class here is a type of its own: a variable of type SceneObjectStringDictionary does not
/// accept a plain TwoListDictionary&lt;SceneObject, string&gt;, though the reverse assignment
/// works.
/// </summary>
public sealed class SceneObjectStringDictionary : TwoListDictionary<SceneObject, string>;
public sealed class SceneObjectIntDictionary : TwoListDictionary<SceneObject, int>;
public sealed class SceneObjectFloatDictionary : TwoListDictionary<SceneObject, float>;
public sealed class SceneObjectBoolDictionary : TwoListDictionary<SceneObject, bool>;
public sealed class SceneObjectVector2Dictionary : TwoListDictionary<SceneObject, Vector2>;
public sealed class SceneObjectVector3Dictionary : TwoListDictionary<SceneObject, Vector3>;
public sealed class SceneObjectVector4Dictionary : TwoListDictionary<SceneObject, Vector4>;
public sealed class SceneObjectSceneObjectDictionary : TwoListDictionary<SceneObject, SceneObject>;
/// <summary>
/// Maps a scene object to a transform; TransformSceneObjectDictionary goes the other way.
/// </summary>
public sealed class SceneObjectTransformDictionary : TwoListDictionary<SceneObject, Transform>;
public sealed class SceneObjectColorDictionary : TwoListDictionary<SceneObject, Color>;
public sealed class SceneObjectJSONDictionary : TwoListDictionary<SceneObject, JSONObject>;

/// <summary>
/// Keys are Transform references here, not the scene objects of the group above, so a SceneObject
/// has to be looked up in a dictionary from that group.
/// </summary>
public sealed class TransformStringDictionary : TwoListDictionary<Transform, string>;
public sealed class TransformIntDictionary : TwoListDictionary<Transform, int>;
public sealed class TransformFloatDictionary : TwoListDictionary<Transform, float>;
public sealed class TransformBoolDictionary : TwoListDictionary<Transform, bool>;
public sealed class TransformVector2Dictionary : TwoListDictionary<Transform, Vector2>;
public sealed class TransformVector3Dictionary : TwoListDictionary<Transform, Vector3>;
public sealed class TransformVector4Dictionary : TwoListDictionary<Transform, Vector4>;
public sealed class TransformSceneObjectDictionary : TwoListDictionary<Transform, SceneObject>;
public sealed class TransformTransformDictionary : TwoListDictionary<Transform, Transform>;
public sealed class TransformColorDictionary : TwoListDictionary<Transform, Color>;
public sealed class TransformJSONDictionary : TwoListDictionary<Transform, JSONObject>;

/// <summary>
/// Keys are Color values, the only key type here besides string and int that is not a scene object
/// or a transform.
/// </summary>
public sealed class ColorStringDictionary : TwoListDictionary<Color, string>;
public sealed class ColorIntDictionary : TwoListDictionary<Color, int>;
public sealed class ColorFloatDictionary : TwoListDictionary<Color, float>;
public sealed class ColorBoolDictionary : TwoListDictionary<Color, bool>;
public sealed class ColorVector2Dictionary : TwoListDictionary<Color, Vector2>;
public sealed class ColorVector3Dictionary : TwoListDictionary<Color, Vector3>;
public sealed class ColorVector4Dictionary : TwoListDictionary<Color, Vector4>;
public sealed class ColorSceneObjectDictionary : TwoListDictionary<Color, SceneObject>;
public sealed class ColorTransformDictionary : TwoListDictionary<Color, Transform>;
/// <summary>
/// Key and value share a type here, so the compiler cannot catch the two being passed in the wrong
/// order.
/// </summary>
public sealed class ColorColorDictionary : TwoListDictionary<Color, Color>;
public sealed class ColorJSONDictionary : TwoListDictionary<Color, JSONObject>;
