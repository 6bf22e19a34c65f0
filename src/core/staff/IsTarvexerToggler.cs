namespace Tarvex.Services.ExternalServices.TarvexerChecker;

/// <summary>Leaves its object active on staff devices only.</summary>
public sealed class IsTarvexerToggler : Behaviour
{
    protected override void OnWake() => SceneObject.SetActive(TarvexerChecker.IsTarvexer());
}
