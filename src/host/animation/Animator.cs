using Tarvex.Host.Rendering;

namespace Tarvex.Host.Animation;

/// <summary>
/// Plays a controller, steered by parameters whose ids are the <see cref="NameHash"/> of their names. States and events
/// advance every frame; the pose is worked out only when a renderer asks for it. Switching it off restarts its layers.
/// </summary>
public sealed class Animator : Component, IBoneSource
{
    /// <summary>For <see cref="Play(int, int, float)"/>: whichever layer has the state.</summary>
    public const int AnyLayer = -1;

    private static readonly ActiveSet<Animator> Running = new();

    private readonly ParameterTable _parameters = new();
    private LayerPlayer[] _layers = [];
    private Matrix4x4[]? _matrices;
    private bool _isPosed;

    /// <summary>Without one the animator only keeps its parameters. Changing it restarts the layers.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            _layers = Array.ConvertAll(value?.Layers ?? [], layer => new LayerPlayer(this, layer));
            _isPosed = false;
        }
    }

    /// <summary>The bones that the clips pose; none for an animator that only drives other things.</summary>
    public Skeleton? Skeleton { get; init; }

    public float Speed { get; set; } = 1f;

    /// <summary>Whether it ignores <see cref="GameTime.Scale"/>, as screens do.</summary>
    public bool UsesRealTime { get; set; }

    /// <summary>0 for a parameter that has never been set.</summary>
    public float GetFloat(int id) => _parameters[id];

    public bool GetBool(int id) => _parameters[id] != 0f;

    public void SetFloat(int id, float value) => _parameters[id] = value;

    public void SetBool(int id, bool value) => _parameters[id] = value ? 1f : 0f;

    /// <summary>The trigger stays set until a transition uses it up.</summary>
    public void SetTrigger(int id) => SetBool(id, true);

    /// <summary>Jumps, without a fade, to the state whose name or full path ("Layer.State") has that hash.</summary>
    public void Play(int stateId, int layer = AnyLayer, float normalizedTime = 0f)
    {
        foreach (LayerPlayer player in layer == AnyLayer ? _layers : _layers.AsSpan(layer, 1))
        {
            if (player.Layer.Find(stateId) is { } state)
            {
                player.Play(state, normalizedTime);
                _isPosed = false;
                return;
            }
        }

        Log.Warning($"The animator of '{Name}' has no state with the id {stateId}.");
    }

    /// <inheritdoc cref="Play(int, int, float)"/>
    public void Play(string state, int layer = AnyLayer) => Play(NameHash.Of(state), layer);

    /// <summary>Starts afresh: every parameter is 0 and every layer is in its first state.</summary>
    public void Rebind()
    {
        _parameters.Clear();
        RestartLayers();
    }

    /// <summary>The state that the layer entered last, also while it is still fading in.</summary>
    public StateInfo GetCurrentState(int layer = 0) => _layers[layer].Info;

    /// <summary>The clips of the layer's current state, the heaviest first; none for an empty state or an absent layer.</summary>
    public IReadOnlyList<PlayingClip> GetCurrentClips(int layer = 0)
    {
        List<PlayingClip> clips = [];
        _layers.ElementAtOrDefault(layer)?.Motion?.Describe(this, 1f, clips);
        clips.Sort(static (left, right) => right.Weight.CompareTo(left.Weight));
        return clips;
    }

    public ReadOnlySpan<Matrix4x4> GetBoneMatrices()
    {
        if (Skeleton is not null && !_isPosed)
        {
            Span<BonePose> pose = stackalloc BonePose[Skeleton.BoneCount];
            pose.Fill(BonePose.Rest);
            foreach (LayerPlayer layer in _layers)
            {
                layer.Sample(pose);
            }

            Skeleton.Solve(pose, _matrices ??= new Matrix4x4[pose.Length]);
            _isPosed = true;
        }

        return _matrices;
    }

    internal static void AdvanceAll() => Running.Run(static animator => animator.Advance());

    internal override void Register(bool running) => Running.Set(this, running);

    protected override void OnDisable() => RestartLayers();

    private void RestartLayers()
    {
        _isPosed = false;
        foreach (LayerPlayer layer in _layers)
        {
            layer.Restart();
        }
    }

    private void Advance()
    {
        _isPosed = false;
        float delta = Speed * (UsesRealTime ? GameTime.UnscaledDelta : GameTime.Delta);
        foreach (LayerPlayer layer in _layers)
        {
            layer.Advance(delta);
        }
    }
}
