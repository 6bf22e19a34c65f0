namespace Tarvex.Host;

/// <summary>How this copy of the program reached the device.</summary>
public enum InstallMode
{
    Store,
    DeveloperBuild,
    AdHoc,
    Enterprise,

    /// <summary>Also takes every branch that is meant for the editor alone.</summary>
    Editor,
}
