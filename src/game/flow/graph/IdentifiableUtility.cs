namespace Tarvex.GameFlow;

/// <summary>The ranges that the ids of a flow graph are taken from.</summary>
public static class IdentifiableUtility
{
    /// <summary>The first id of each type.</summary>
    public static IReadOnlyDictionary<Type, int> IdentifiableTypeInitialIds { get; } = new Dictionary<Type, int>
    {
        [typeof(GameState)] = 0,
        [typeof(GameTransition)] = 10000,
        [typeof(GameFlowParameter)] = 20000,
    };

    /// <summary>Empty while the game runs, since every node has its id from the moment it is authored.</summary>
    public static Queue<IIdentifiable> IdentifiablesWaitingForIds { get; } = new();

    /// <summary>Leaves the id alone: ids come with the authored graph, and scenes and code refer to them.</summary>
    public static void AssignIdTo(IIdentifiable identifiable, IReadOnlyList<IIdentifiable> existing)
    {
    }
}
