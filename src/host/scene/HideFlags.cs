namespace Tarvex.Host;

/// <summary>Marks objects that are machinery rather than part of the scene, so that tools can pass them over.</summary>
public enum HideFlags
{
    None = 0,
    NotEditable = 8,
    HideAndDontSave = 61,
}
