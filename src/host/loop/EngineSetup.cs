using Tarvex.Host.Audio;
using Tarvex.Host.Rendering;
using Tarvex.Host.UI;

namespace Tarvex.Host;

/// <summary>What the engine runs and the devices it runs on. Without a device of some kind, it does without.</summary>
public sealed record EngineSetup
{
    /// <summary>Where the preferences and whatever else outlives the process are kept.</summary>
    public required string DataFolder { get; init; }

    public AppManifest Manifest { get; init; } = new();

    public InstallMode InstallMode { get; init; } = InstallMode.Store;

    /// <summary>The first seed of <see cref="GlobalRandom"/>.</summary>
    public int Seed { get; init; }

    public (int Width, int Height) ScreenSize { get; init; } = (540, 960);

    public DeviceFacts Device { get; init; } = new();

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public IInputDevice? Input { get; init; }

    public ITextMeasure TextMeasure { get; init; } = new RoughTextMeasure();

    public IRenderer? Renderer { get; init; }

    public IAudioDevice? Audio { get; init; }
}
