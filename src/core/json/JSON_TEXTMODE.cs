namespace Tarvex.Libs.JSON;

/// <summary>The layout of written JSON text.</summary>
public enum JSON_TEXTMODE
{
    Compact,
    Indent,
}
