using Tarvex.Host.Audio;

namespace Vo;

// The pool. Every source is in exactly one of its three lists, and finds its own way back once it has fallen silent.
public sealed partial class VOAudioManager
{
    private const float WatchSeconds = 0.5f;

    internal int InitialPoolSize;

    private readonly Stack<AudioSource> audioSourcePool = [];
    private readonly List<AudioSource> playingSources = [];
    private readonly List<AudioSource> loopingSources = [];
    private readonly HashSet<AudioSource> pausedStateList = [];

    /// <summary>What a source is taken for. The music, too, is taken as an effect, so that stopping all reaches it.</summary>
    public enum SourceType
    {
        Music,
        SFX,
    }

    private IEnumerable<AudioSource> SourcesInUse => playingSources.Concat(loopingSources);

    private void Init()
    {
        for (int i = 0; i < InitialPoolSize; i++)
        {
            audioSourcePool.Push(SceneObject.Add<AudioSource>());
        }
    }

    private AudioSource GetSource(SourceType type, bool isLoop)
    {
        AudioSource source = audioSourcePool.Count > 0 ? audioSourcePool.Pop() : SceneObject.Add<AudioSource>();
        if (type == SourceType.SFX)
        {
            (isLoop ? loopingSources : playingSources).Add(source);
        }

        source.Loop = isLoop;
        source.Volume = 1f;
        return source;
    }

    private IEnumerator<Wait> PlayAndWatch(AudioSource source, float delay)
    {
        if (delay > 0f)
        {
            yield return Wait.Seconds(delay);
        }

        source.Play();
        do
        {
            yield return Wait.Seconds(WatchSeconds);
        }
        while (source.IsPlaying || GetPauseStateOf(source));

        ReturnSourceToPool(source);
    }

    private void ReturnSourceToPool(AudioSource source)
    {
        if (audioSourcePool.Contains(source))
        {
            return;
        }

        source.Stop();
        source.Clip = null;
        source.Pitch = 1f;
        source.Loop = false;
        playingSources.Remove(source);
        loopingSources.Remove(source);
        audioSourcePool.Push(source);
    }
}
