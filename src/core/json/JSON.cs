namespace Tarvex.Libs.JSON;

/// <summary>The entry point for reading JSON text.</summary>
public static class JSON
{
    /// <inheritdoc cref="JSONNode.Parse"/>
    public static JSONNode? Parse(string? text) => JSONNode.Parse(text);
}
