namespace Tarvex.GameFlow;

/// <summary>Marks an integer field that holds the id of a flow parameter.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GameFlowParameterAttribute : Attribute;

/// <summary>Marks an integer field that holds the id of a game state.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GameStateAttribute : Attribute;
