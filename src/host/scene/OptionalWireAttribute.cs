namespace Tarvex.Host;

/// <summary>
/// Marks a reference on a component that a scene or template may leave empty, for want of the thing it points at; whoever
/// reads it checks it first. Every other reference that is not declared nullable is set by the time the component has
/// started.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OptionalWireAttribute : Attribute;
