namespace Tarvex.ServicesManager;

/// <summary>How the initialisation of a service went.</summary>
public enum ServiceStatus
{
    SUCCESS,
    FAILURE,
    IN_PROGRESS,
}

/// <summary>Something that the <see cref="ServicesManager"/> creates and initialises at the start.</summary>
public interface IService
{
    ServiceStatus Init();

    void Reset();
}
