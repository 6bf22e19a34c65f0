using Tarvex.Services.UI.DevConsole;

namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>The base of every analytics back end. The hub pairs it with the configuration of the same name.</summary>
public abstract class IAnalyticsProvider
{
    private static readonly TimeSpan ReadinessPoll = TimeSpan.FromMilliseconds(50);

    protected AnalyticsConfigTemplate? configuration;

    private readonly List<Action?> initCallBacks = [];

    /// <summary>Whether it can take traffic now. The hub keeps asking for as long as it holds some.</summary>
    public abstract bool IsReady { get; }

    public abstract string Name { get; }

    /// <summary>False when this install has switched it off: it will never be ready, so the hub holds nothing for it.</summary>
    public virtual bool IsEnabled => true;

    internal Poll Readiness => field ??= new Poll(() => IsReady, ReadinessPoll);

    public abstract void Init(AnalyticsConfigTemplate config);

    public abstract void SendTransaction(
        string productId, string currencyCode, int quantity, double unitPrice,
        string transactionId, string? receipt, string? signature, string? otherInfos);

    /// <param name="parameters">This provider's own copy, which it may change and keep.</param>
    public abstract void SendEvent(string key, float value, Dictionary<string, object?>? parameters);

    public virtual void SetUserConsent(bool consent)
    {
    }

    public virtual void SetUserProperty(string name, int value)
    {
    }

    public virtual void SetUserProperty(string name, float value)
    {
    }

    public virtual void SetUserProperty(string name, string? value)
    {
    }

    public virtual void SetUserProperty(string name, bool value)
    {
    }

    public virtual void SaveUserProperties()
    {
    }

    public virtual void WarningAboutNullConfig() =>
        TholmLog.LogWarning(LogSource.Analytics, $"No AnalyticsConfigTemplate attached to the {Name} provider.");

    /// <summary>Runs the action now if the provider is ready; otherwise at its next <see cref="FlushInitCallBacks"/>.</summary>
    public void RegisterInitializationCallBack(Action? action)
    {
        if (IsReady)
        {
            action?.Invoke();
        }
        else
        {
            initCallBacks.Add(action);
        }
    }

    protected void FlushInitCallBacks()
    {
        foreach (Action? action in initCallBacks.ToArray())
        {
            action?.Invoke();
        }
    }
}
