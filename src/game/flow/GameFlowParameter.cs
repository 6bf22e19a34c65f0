namespace Tarvex.GameFlow;

/// <summary>What a parameter holds. A trigger is a flag that the transition it fires clears again.</summary>
public enum GameFlowParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}

/// <summary>A named value that the conditions of transitions test.</summary>
public sealed class GameFlowParameter(string name, GameFlowParameterType type)
{
    /// <summary>Raised with the old id and the new id when any parameter is renamed.</summary>
    public static event Action<int, int>? OnNameChanged;

    public string Name
    {
        get;
        set
        {
            int oldId = Id;
            field = value;
            Id = NameHash.Of(value);
            OnNameChanged?.Invoke(oldId, Id);
        }
    } = name;

    /// <summary>The hash of the name, by which conditions refer to the parameter.</summary>
    public int Id { get; private set; } = NameHash.Of(name);

    public GameFlowParameterType Type => type;

    public float ValueFloat { get; set; }

    public int ValueInt { get; set; }

    /// <summary>The value of a bool, or whether a trigger is set.</summary>
    public bool ValueBool { get; set; }

    public override string ToString() => FormattableString.Invariant($"[{nameof(GameFlowParameter)} name={Name}, id={Id}]");
}
