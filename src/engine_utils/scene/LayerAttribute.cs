namespace Tarvex.Tools.Engine;

/// <summary>Marks an int field as the number of a layer.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerAttribute : Attribute;
