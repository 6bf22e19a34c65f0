/// <summary>A service was used before it had been initialised.</summary>
public sealed class NotInitialiazedServiceException(string serviceName)
    : Exception($"IF YOU WAN'T TO USE {serviceName.ToUpperInvariant()} THINK ABOUT INITIALIZING IT BEFORE!");
