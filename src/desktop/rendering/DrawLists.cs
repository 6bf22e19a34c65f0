using System.Runtime.InteropServices;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>The scene's meshes, culled and sorted into the passes of one frame.</summary>
internal sealed class DrawLists(MeshLibrary library)
{
    /// <summary>How far a pose may reach out of the mesh as it was modelled.</summary>
    private static readonly Vector3 PoseRoom = new(1.2f, 0.6f, 1.2f);

    private readonly List<MeshDraw> _items = [];
    private readonly Pass _opaque = new();
    private readonly Pass _veils = new();

    /// <summary>Everything that the camera's layers hold, in view or not.</summary>
    public ReadOnlySpan<MeshDraw> All => CollectionsMarshal.AsSpan(_items);

    /// <summary>Indices into <see cref="All"/>: the characters, then the other meshes nearest first.</summary>
    public ReadOnlySpan<int> Opaque => _opaque.Order;

    /// <summary>Indices into <see cref="All"/>, farthest first.</summary>
    public ReadOnlySpan<int> Veils => _veils.Order;

    public static bool IsOpaque(Material material) => material.Surface is Surface.Solid or Surface.Character;

    public void Collect(in View view)
    {
        _items.Clear();
        _opaque.Clear();
        _veils.Clear();
        foreach (MeshRenderer renderer in RenderScene.Meshes)
        {
            if (renderer.Mesh is { } mesh && view.Shows(renderer.SceneObject) && library[mesh] is { TriangleCount: > 0 } built)
            {
                Add(renderer, built, view);
            }
        }

        _opaque.Sort();
        _veils.Sort();
    }

    private void Add(MeshRenderer renderer, GpuMesh mesh, in View view)
    {
        Matrix4x4 matrix = renderer.Transform.DrawnMatrix;
        Vector3 room = renderer is SkinnedMeshRenderer ? PoseRoom : Vector3.Zero;
        Bounds box = new Bounds(mesh.Bounds.Min - room, mesh.Bounds.Max + room).Transformed(matrix);
        var item = new MeshDraw(renderer, mesh, matrix, box, box.DistanceTo(view.Eye));
        if (view.Sees(box, view.ReachOf(renderer.Material)))
        {
            if (!IsOpaque(renderer.Material))
            {
                _veils.Add(_items.Count, -Vector3.Distance(view.Eye, box.Center));
            }
            else
            {
                _opaque.Add(_items.Count, item.Distance + (item.IsSkinned ? 0f : view.Reach));
            }
        }

        _items.Add(item);
    }

    private sealed class Pass
    {
        private readonly List<int> _order = [];
        private readonly List<float> _keys = [];

        public Span<int> Order => CollectionsMarshal.AsSpan(_order);

        public void Add(int index, float key)
        {
            _order.Add(index);
            _keys.Add(key);
        }

        public void Sort() => CollectionsMarshal.AsSpan(_keys).Sort(Order);

        public void Clear()
        {
            _order.Clear();
            _keys.Clear();
        }
    }
}
