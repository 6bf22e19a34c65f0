namespace Tarvex.ServicesManager;

public sealed partial class ServicesManager
{
    /// <summary>How long an asynchronous service may take, in scaled time.</summary>
    public const int TIMEOUT_SECONDS = 10;

    // This kind of service waits for the player's answer, which may take any time.
    private const string UntimedService = "GDPRManager";

    private int _serviceIndex;
    private Routine? _timeoutRoutine;

    private static bool TryInit(IService service, out ServiceStatus status)
    {
        try
        {
            status = service.Init();
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            status = ServiceStatus.FAILURE;
            return false;
        }
    }

    private static void Report(IService service, ServiceStatus status)
    {
        Type type = service.GetType();
        switch (status)
        {
            case ServiceStatus.SUCCESS:
                Log.Info($"{Tag} Service {type} Init with success.");
                break;
            case ServiceStatus.FAILURE:
                Log.Error($"{Tag} Service error: Failed to Init service of type {type}.");
                break;
            default:
                string expectation = service is IServiceAsync ? "supposed to be initialised" : "synchronous";
                Log.Error($"{Tag} Service error: Service of type {type} is {expectation}, "
                    + $"it should not return {ServiceStatus.IN_PROGRESS}.");
                break;
        }
    }

    private void InitServices(int index)
    {
        _serviceIndex = index;
        if (index >= _services.Count)
        {
            IsInitialized = true;
            ServicesManagerEvents.InvokeOnServicesInitialized();
        }
        else if (_services[index].instance is IServiceAsync service)
        {
            BeginAsync(service, index);
        }
        else
        {
            TryInit(_services[index].instance, out ServiceStatus status);
            Report(_services[index].instance, status);
            InitServices(index + 1);
        }
    }

    private void BeginAsync(IServiceAsync service, int index)
    {
        service.OnInitialized += ServiceInitialized;
        if (!service.GetType().ToString().Contains(UntimedService, StringComparison.Ordinal))
        {
            _timeoutRoutine = StartRoutine(ServiceInitTimeout(service));
        }

        // A service may have answered, and so moved the chain on, before it threw.
        if (!TryInit(service, out _) && _serviceIndex == index)
        {
            ServiceInitialized(service, ServiceStatus.FAILURE);
        }
    }

    private void ServiceInitialized(IServiceAsync service, ServiceStatus status)
    {
        StopWaitingFor(service);
        if (!IsDestroyed)
        {
            Report(service, status);
            InitServices(_serviceIndex + 1);
        }
    }

    private IEnumerator<Wait> ServiceInitTimeout(IServiceAsync service)
    {
        yield return Wait.Seconds(TIMEOUT_SECONDS);
        Log.Error($"{Tag} Timeout error: Failed to Init async service of type {service.GetType()}.");
        StopWaitingFor(service);
        InitServices(_serviceIndex + 1);
    }

    private void StopWaitingFor(IServiceAsync service)
    {
        service.OnInitialized -= ServiceInitialized;
        _timeoutRoutine?.Stop();
        _timeoutRoutine = null;
    }
}
