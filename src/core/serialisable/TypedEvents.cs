using Tarvex.Host.Events;

namespace Tholm.Tools.Extensions;

// The one-argument events that an asset or a scene can hold, each named after its argument.

public sealed class EngineStringEvent : EngineEvent<string>;
public sealed class EngineBoolEvent : EngineEvent<bool>;
public sealed class EngineIntEvent : EngineEvent<int>;
public sealed class EngineFloatEvent : EngineEvent<float>;
public sealed class EngineDoubleEvent : EngineEvent<double>;
public sealed class EngineVector2Event : EngineEvent<Vector2>;
public sealed class EngineVector3Event : EngineEvent<Vector3>;
public sealed class EngineVector4Event : EngineEvent<Vector4>;
public sealed class EngineSceneObjectEvent : EngineEvent<SceneObject>;
public sealed class EngineBehaviourEvent : EngineEvent<Behaviour>;

public sealed class EngineListStringEvent : EngineEvent<List<string>>;
public sealed class EngineListBoolEvent : EngineEvent<List<bool>>;
public sealed class EngineListIntEvent : EngineEvent<List<int>>;
public sealed class EngineListFloatEvent : EngineEvent<List<float>>;
public sealed class EngineListDoubleEvent : EngineEvent<List<double>>;
public sealed class EngineListVector2Event : EngineEvent<List<Vector2>>;
public sealed class EngineListVector3Event : EngineEvent<List<Vector3>>;
public sealed class EngineListVector4Event : EngineEvent<List<Vector4>>;
public sealed class EngineListSceneObjectEvent : EngineEvent<List<SceneObject>>;
public sealed class EngineListBehaviourEvent : EngineEvent<List<Behaviour>>;

/// <summary>The place for extensions of these events.</summary>
public static class EngineEventExtensions;
