using Raylib_cs;
using Tarvex.Host.Audio;

namespace GhoulDash.Desktop.Audio;

/// <summary>
/// The sound card. A thread of its own opens it and keeps it fed, so neither a slow driver nor a slow frame can hold the
/// other up. Without a sound card the game plays silent.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>About 90 ms. The driver holds two blocks, which is enough to play through a garbage collection.</summary>
    private const int BlockFrames = 4096;
    private const int BitsPerSample = 32;

    private static readonly TimeSpan FeedInterval = TimeSpan.FromMilliseconds(10);
    private static readonly TimeSpan ClosePatience = TimeSpan.FromSeconds(1);

    private readonly Mixer _mixer = new();
    private Thread? _feeder;
    private volatile bool _isClosed;

    public void Follow(ReadOnlySpan<Voice> voices)
    {
        if (!_isClosed)
        {
            _mixer.Follow(voices);
            _feeder ??= StartFeeder();
        }
    }

    public void Dispose()
    {
        _isClosed = true;
        _feeder?.Join(ClosePatience);
    }

    private Thread StartFeeder()
    {
        var feeder = new Thread(Run) { Name = "Sound", IsBackground = true };
        feeder.Start();
        return feeder;
    }

    private void Run()
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            Play();
            Raylib.CloseAudioDevice();
        }
        else
        {
            Log.Warning("[Audio] No sound device could be opened; the game plays silent.");
        }

        _isClosed = true;
    }

    private void Play()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        AudioStream stream = Raylib.LoadAudioStream(AudioClip.SampleRate, BitsPerSample, AudioClip.Channels);
        try
        {
            Raylib.PlayAudioStream(stream);
            Feed(stream);
        }
        catch (Exception failure)
        {
            // Left to itself, a failure on this thread would end the whole game.
            Log.Exception(failure);
        }

        Raylib.UnloadAudioStream(stream);
    }

    private unsafe void Feed(AudioStream stream)
    {
        var block = new Vector2[BlockFrames];
        while (!_isClosed)
        {
            if (!Raylib.IsAudioStreamProcessed(stream))
            {
                Thread.Sleep(FeedInterval);
                continue;
            }

            _mixer.Mix(block);
            fixed (Vector2* frames = block)
            {
                Raylib.UpdateAudioStream(stream, frames, BlockFrames);
            }
        }
    }
}
