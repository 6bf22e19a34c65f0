namespace Tarvex.Services.Nimbrel.Smurf;

/// <summary>How far a publisher account has come.</summary>
public enum STATUS
{
    DRAFT = 1,
    PENDING = 2,
    READY = 3,
    KILLED = 4,
}
