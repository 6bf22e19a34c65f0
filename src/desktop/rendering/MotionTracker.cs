using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>Tells scenery from things that move, by watching them. Whatever is not asked about for a frame is forgotten.</summary>
internal sealed class MotionTracker
{
    private Dictionary<MeshRenderer, (int Pose, bool HasMoved)> _now = [];
    private Dictionary<MeshRenderer, (int Pose, bool HasMoved)> _before = [];

    public void BeginFrame()
    {
        (_now, _before) = (_before, _now);
        _now.Clear();
    }

    /// <summary>True from the first frame in which the renderer is somewhere else than in the one before.</summary>
    public bool HasMoved(MeshRenderer renderer, in Matrix4x4 matrix)
    {
        int pose = matrix.GetHashCode();
        bool hasMoved = _before.TryGetValue(renderer, out var before) && (before.HasMoved || before.Pose != pose);
        _now[renderer] = (pose, hasMoved);
        return hasMoved;
    }
}
