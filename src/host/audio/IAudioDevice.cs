namespace Tarvex.Host.Audio;

/// <summary>The port through which sound leaves the host. The host decides what plays; a device only follows.</summary>
public interface IAudioDevice
{
    /// <summary>Called once a frame with every voice there is. One that is no longer listed has stopped.</summary>
    void Follow(ReadOnlySpan<Voice> voices);
}

/// <summary>One playing of a clip.</summary>
/// <param name="Id">New at every start, so an id not seen before means "from the beginning".</param>
/// <param name="Pitch">The speed of play: 2 is an octave up and half as long.</param>
public readonly record struct Voice(int Id, AudioClip Clip, float Volume, float Pitch, bool Loops, bool IsPaused);
