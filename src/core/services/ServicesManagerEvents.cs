namespace Tarvex.ServicesManager;

/// <summary>
/// The two milestones of the start. A subscriber is held once, and one that comes too late is refused with an error.
/// </summary>
public static class ServicesManagerEvents
{
    private static Action? _onServicesInstantiatedDelegates;
    private static Action? _onServicesInitializedDelegates;

    public static event Action OnServicesInstantiated
    {
        add
        {
            if (ServicesManager.Instance is { IsInstantiated: true })
            {
                Refuse("instantiated", nameof(OnServicesInstantiated));
                return;
            }

            _onServicesInstantiatedDelegates = _onServicesInstantiatedDelegates - value + value;
        }

        remove => _onServicesInstantiatedDelegates -= value;
    }

    public static event Action OnServicesInitialized
    {
        add
        {
            if (ServicesManager.Instance is { IsInitialized: true })
            {
                Refuse("initialized", nameof(OnServicesInitialized));
                return;
            }

            _onServicesInitializedDelegates = _onServicesInitializedDelegates - value + value;
        }

        remove => _onServicesInitializedDelegates -= value;
    }

    public static void InvokeOnServicesInstantiated() => CallbackGuard.Raise(_onServicesInstantiatedDelegates);

    public static void InvokeOnServicesInitialized() => CallbackGuard.Raise(_onServicesInitializedDelegates);

    private static void Refuse(string state, string eventName) =>
        Log.Error($"[ServicesManager] Services were already {state}. You should subscribe to {eventName} event on Awake.");
}
