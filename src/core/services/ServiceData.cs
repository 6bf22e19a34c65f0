namespace Tarvex.ServicesManager;

/// <summary>A service that has been created, and its type.</summary>
public readonly record struct ServiceData(Type type, IService instance);
