using Tarvex.Host.Audio;

namespace Vo.Extend;

/// <summary>Silences the game while a video plays.</summary>
public static class Sound
{
    private static bool audioListennerPause;
    private static bool isMuted;

    /// <summary>Pauses all audio. A second mute must not take the first one's pause for the game's own.</summary>
    public static void SoundMute()
    {
        if (!isMuted)
        {
            audioListennerPause = AudioOutput.IsPaused;
            isMuted = true;
        }

        AudioOutput.IsPaused = true;
    }

    /// <summary>Puts the audio back as it was before it was muted.</summary>
    public static void SoundOpen()
    {
        isMuted = false;
        AudioOutput.IsPaused = audioListennerPause;
    }
}
