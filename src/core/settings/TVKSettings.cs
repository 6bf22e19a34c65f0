namespace Tarvex.Tholm.Tools.TVK;

/// <summary>The settings of a feature that a build symbol switches on.</summary>
public abstract class TVKSettings
{
    /// <summary>The feature's build symbol.</summary>
    public abstract string GetEngineFlagName();
}
