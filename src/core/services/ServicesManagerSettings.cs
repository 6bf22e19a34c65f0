namespace Tarvex.ServicesManager;

/// <summary>The services to create, in the order of their initialisation. The two lists pair by index.</summary>
public sealed class ServicesManagerSettings : SettingsAsset
{
    /// <summary>The key of each service: the full name of the type by which it is asked for.</summary>
    public List<string> registeredServices = [];

    /// <summary>The assembly-qualified name of the type to create for each service.</summary>
    public List<string> servicesAssemblyNames = [];

    /// <summary>Lists the types, each under its own name.</summary>
    public static ServicesManagerSettings Of(params Type[] services) => new()
    {
        registeredServices = [.. services.Select(service => service.FullName!)],
        servicesAssemblyNames = [.. services.Select(service => service.AssemblyQualifiedName!)],
    };

    /// <summary>Does nothing: a running game does not look for new services.</summary>
    public void AddNewServices()
    {
    }

    internal void EnsureConsistent()
    {
        int keys = registeredServices.Count;
        if (keys != servicesAssemblyNames.Count || keys != registeredServices.Distinct().Count())
        {
            throw new InvalidOperationException("The service settings need one key for each service, and no key twice.");
        }
    }
}

/// <summary>The order of the services as editing tools keep it; the game does not read it.</summary>
public sealed class ServicesInitOrder : SettingsAsset
{
    public List<string> registeredServices = [];
    public List<string> servicesAssemblyNames = [];
}
