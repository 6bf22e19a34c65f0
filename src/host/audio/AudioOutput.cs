using System.Runtime.InteropServices;

namespace Tarvex.Host.Audio;

/// <summary>Where all sources meet, and are handed to the audio device once a frame.</summary>
public static class AudioOutput
{
    private static readonly List<Voice> Voices = [];

    /// <summary>Holds every source where it is, those started in the meantime too. A paused application does the same.</summary>
    public static bool IsPaused { get; set; }

    /// <summary>The sources that have been started and have not ended.</summary>
    internal static ActiveSet<AudioSource> Sources { get; } = new();

    internal static void Advance(IAudioDevice? device)
    {
        Voices.Clear();
        foreach (AudioSource source in Sources)
        {
            if (source.Advance(GameTime.UnscaledDelta, IsPaused || Application.IsPaused) is { } voice)
            {
                Voices.Add(voice);
            }
        }

        device?.Follow(CollectionsMarshal.AsSpan(Voices));
    }
}
