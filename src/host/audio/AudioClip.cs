namespace Tarvex.Host.Audio;

/// <summary>
/// A sound that knows its length without its samples. Only a device that is really heard asks for them, so a headless run
/// never makes any.
/// </summary>
/// <param name="render">Makes the samples. It is called off the main thread.</param>
public sealed class AudioClip(string name, int frameCount, Func<short[]> render)
{
    /// <summary>Frames a second, for every clip.</summary>
    public const int SampleRate = 44100;

    /// <summary>Samples a frame: left, then right.</summary>
    public const int Channels = 2;

    private readonly Lazy<Task<short[]>> _samples = new(() => Task.Run(render));

    public string Name => name;

    public int FrameCount => frameCount;

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => frameCount / (float)SampleRate;

    /// <summary>The interleaved samples, made in the background at the first call and then kept.</summary>
    public Task<short[]> LoadSamples() => _samples.Value;
}
