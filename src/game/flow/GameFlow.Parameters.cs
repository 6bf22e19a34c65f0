using System.Globalization;
using System.Runtime.CompilerServices;
using static Tarvex.GameFlow.GameFlowParameterType;

namespace Tarvex.GameFlow;

// The parameters. One that is unknown, or of another type, is warned about: it reads as 0 or false and takes no write.
public sealed partial class GameFlow
{
    public IReadOnlyList<GameFlowParameter> Parameters => _parameters;

    /// <summary>The id of the first parameter of this name, or -1.</summary>
    public int GetParameterId(string name)
    {
        if (_parameters.Find(parameter => parameter.Name == name) is { } found)
        {
            return found.Id;
        }

        Log.Error($"[GameFlow] GetParameterId failed, no parameter found with the name {name}");
        return -1;
    }

    public float GetFloat(string name) => Find(Float, name)?.ValueFloat ?? 0f;

    public float GetFloat(int id) => Find(Float, id)?.ValueFloat ?? 0f;

    public int GetInt(string name) => Find(Int, name)?.ValueInt ?? 0;

    public int GetInt(int id) => Find(Int, id)?.ValueInt ?? 0;

    public bool GetBool(string name) => Find(Bool, name)?.ValueBool ?? false;

    public bool GetBool(int id) => Find(Bool, id)?.ValueBool ?? false;

    public void SetFloat(string name, float value) => Changing(Find(Float, name))?.ValueFloat = value;

    public void SetFloat(int id, float value) => Changing(Find(Float, id))?.ValueFloat = value;

    public void SetInt(string name, int value) => Changing(Find(Int, name))?.ValueInt = value;

    public void SetInt(int id, int value) => Changing(Find(Int, id))?.ValueInt = value;

    public void SetBool(string name, bool value) => Changing(Find(Bool, name))?.ValueBool = value;

    public void SetBool(int id, bool value) => Changing(Find(Bool, id))?.ValueBool = value;

    /// <summary>Sets a trigger, which stays set until a transition that tests it fires.</summary>
    public void SetTrigger(string name) => Changing(Find(Trigger, name))?.ValueBool = true;

    /// <inheritdoc cref="SetTrigger(string)"/>
    public void SetTrigger(int id) => Changing(Find(Trigger, id))?.ValueBool = true;

    public void ResetTrigger(string name) => Find(Trigger, name)?.ValueBool = false;

    public void ResetTrigger(int id) => Find(Trigger, id)?.ValueBool = false;

    private static GameFlowParameter? Missing(string operation, GameFlowParameterType type, string key)
    {
        Log.Warning($"[GameFlow] {operation} failed, no {type.ToString().ToLowerInvariant()} parameter found with the {key}");
        return null;
    }

    private GameFlowParameter? Find(GameFlowParameterType type, string name, [CallerMemberName] string operation = "") =>
        _parameters.Find(parameter => parameter.Type == type && parameter.Name == name) ?? Missing(operation, type, $"name {name}");

    private GameFlowParameter? Find(GameFlowParameterType type, int id, [CallerMemberName] string operation = "") =>
        _parameterIdToState.TryGetValue(id, out GameFlowParameter? parameter) && parameter.Type == type
            ? parameter
            : Missing(operation, type, string.Create(CultureInfo.InvariantCulture, $"id {id}"));

    /// <summary>Notes that a parameter is about to be written, so that the transitions are evaluated late in the frame.</summary>
    private GameFlowParameter? Changing(GameFlowParameter? parameter)
    {
        _shouldCheckSetState |= parameter is not null;
        return parameter;
    }
}
