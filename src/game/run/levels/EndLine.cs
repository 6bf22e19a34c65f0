namespace GhoulDash;

/// <summary>Marks the chunk that ends a level.</summary>
public sealed class EndLine(Transform endLineTransform) : Behaviour
{
    /// <summary>Its Z is the finish.</summary>
    internal Transform endLineTransform = endLineTransform;
}
