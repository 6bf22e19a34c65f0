namespace Tarvex.Host.Audio;

/// <summary>The device of a run that nobody listens to.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public void Follow(ReadOnlySpan<Voice> voices)
    {
    }
}
