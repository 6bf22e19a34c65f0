namespace Tarvex.Tools.Class;

/// <summary>A named value.</summary>
public sealed record CustomField<T>(string Key, T Value);
