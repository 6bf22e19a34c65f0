namespace Tarvex.ServicesManager;

/// <summary>
/// The service registry. When it wakes it creates every service of its settings, then initialises them strictly one after
/// another. Neither a failure nor a time-out stops the start.
/// </summary>
public sealed partial class ServicesManager : Behaviour
{
    private const string Tag = "[ServicesManager]";

    internal ServicesManagerSettings _settings = new();

    private readonly List<ServiceData> _services = [];
    private readonly Dictionary<string, ServiceData> _servicesByType = [];

    /// <summary>Null until the registry has woken, and again once its scene is gone.</summary>
    public static ServicesManager? Instance { get => field.Alive(); private set; }

    public ServicesManagerSettings Settings { get => _settings; set => _settings = value; }

    public bool IsInstantiated { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The service registered under the full name of <typeparamref name="T"/>, or null.</summary>
    public T? GetService<T>()
        where T : class
    {
        if (!IsInstantiated)
        {
            Log.Error($"{Tag} Services have not yet been instantiated.");
            return null;
        }

        IService? service = _servicesByType.GetValueOrDefault(typeof(T).FullName!).instance;
        return service is HostObject { IsDestroyed: true } ? null : (T?)service;
    }

    public void ResetAllServices() => _services.ForEach(service => service.instance.Reset());

    protected override void OnWake()
    {
        Instance = this;
        CreateServices();
        InitServices(0);
    }

    private void CreateServices()
    {
        _settings.EnsureConsistent();
        foreach ((string key, string typeName) in _settings.registeredServices.Zip(_settings.servicesAssemblyNames))
        {
            if (IntrospectionExtensions.GetTypeFromString(typeName) is { } type && Create(type) is IService service)
            {
                _services.Add(new ServiceData(type, service));
                _servicesByType.Add(key, _services[^1]);
            }
        }

        IsInstantiated = true;
        ServicesManagerEvents.InvokeOnServicesInstantiated();
    }

    private object? Create(Type type)
    {
        if (type.IsAssignableTo(typeof(Behaviour)))
        {
            return FindBehaviour(type) ?? CreateBehaviour(type);
        }

        object? created = Activator.CreateInstance(type);
        Log.Info($"{Tag} Created class of type {type}.");
        return created;
    }

    private static Behaviour? FindBehaviour(Type type)
    {
        Behaviour[] found = [.. Scenes.FindAll<Behaviour>().Where(type.IsInstanceOfType)];
        if (found.Length == 0)
        {
            return null;
        }

        if (found.Length > 1)
        {
            Log.Warning($"{Tag} More than one Component of type {type} found. Please ensure that only one is present.");
        }

        Log.Info($"{Tag} Found component of type {type}.");
        return found[0];
    }

    private Behaviour CreateBehaviour(Type type)
    {
        Behaviour created = SceneObject.AddChild(type.Name).Add((Behaviour)Activator.CreateInstance(type)!);
        Log.Info($"{Tag} Created component of type {type}. Please add this component to the scene if it needs configuration.");
        return created;
    }
}
