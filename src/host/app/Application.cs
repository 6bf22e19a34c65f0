namespace Tarvex.Host;

/// <summary>The running program: what it is, where it runs, and whether it has the player's attention.</summary>
public static class Application
{
    private static readonly List<Task> ExitHolds = [];

    /// <summary>Raised as a shutdown begins, with or without the focus: the last moment to start work that holds the exit.</summary>
    public static event Action? Closing;

    /// <summary>Raised after the last frame: the moment to let go of connections and native memory.</summary>
    public static event Action? Exiting;

    public static AppManifest Manifest => Engine.Setup.Manifest;

    public static DeviceFacts Device => Engine.Setup.Device;

    public static InstallMode InstallMode => Engine.Setup.InstallMode;

    public static bool IsEditor => InstallMode == InstallMode.Editor;

    public static string DataFolder => Engine.Setup.DataFolder;

    /// <summary>Where the files that ship beside the program are.</summary>
    public static string StreamingAssetsFolder => AppContext.BaseDirectory;

    /// <summary>True from the engine's start to its shutdown.</summary>
    public static bool IsPlaying { get; internal set; }

    /// <summary>The thread that runs the engine; null while none does.</summary>
    public static Thread? EngineThread => MainThreadContext.Instance?.Thread;

    /// <summary>Whether the caller is on the thread that runs the engine.</summary>
    public static bool IsMainThread => MainThreadContext.Instance is { IsCurrent: true };

    public static bool HasFocus { get; internal set; } = true;

    public static bool IsPaused { get; internal set; }

    /// <summary>Tells the owner of the loop to shut the engine down after this frame.</summary>
    public static bool IsQuitRequested { get; private set; }

    internal static bool IsExitHeld => ExitHolds.Exists(static work => !work.IsCompleted);

    public static void Quit() => IsQuitRequested = true;

    /// <summary>Makes a shutdown wait a short while for this work, should it still be under way by then.</summary>
    public static void HoldExitFor(Task work)
    {
        ExitHolds.RemoveAll(static held => held.IsCompleted);
        ExitHolds.Add(work);
    }

    internal static void BeginClosing() => CallbackGuard.Raise(Closing);

    internal static void Exit()
    {
        CallbackGuard.Raise(Exiting);
        IsPlaying = false;
    }
}
