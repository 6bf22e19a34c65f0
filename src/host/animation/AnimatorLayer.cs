namespace Tarvex.Host.Animation;

/// <summary>States of which one plays at a time, on top of the pose of the layers before it. It starts in the first.</summary>
public sealed class AnimatorLayer
{
    private readonly Dictionary<int, AnimatorState> _statesById = [];

    public AnimatorLayer(string name, params AnimatorState[] states)
    {
        ArgumentOutOfRangeException.ThrowIfZero(states.Length, nameof(states));
        States = states;
        foreach (AnimatorState state in states)
        {
            _statesById.Add(state.Id, state);
            _statesById.Add(NameHash.Of($"{name}.{state.Name}"), state);
        }

        if (states.SelectMany(state => state.Transitions).FirstOrDefault(way => Find(way.ToId) is null) is { } astray)
        {
            throw new ArgumentException($"Layer '{name}' has no state '{astray.To}'.", nameof(states));
        }
    }

    internal AnimatorState[] States { get; }

    /// <summary>The state whose name or full path ("Layer.State") has that hash, or null.</summary>
    internal AnimatorState? Find(int id) => _statesById.GetValueOrDefault(id);
}
