namespace Tarvex.ServicesManager;

/// <summary>A service whose initialisation ends later. What its <see cref="IService.Init"/> returns is ignored.</summary>
public interface IServiceAsync : IService
{
    /// <summary>Raised on the main thread when the initialisation has ended, possibly already inside <c>Init</c>.</summary>
    event Action<IServiceAsync, ServiceStatus>? OnInitialized;
}
