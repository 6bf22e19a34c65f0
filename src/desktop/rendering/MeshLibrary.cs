using System.Collections.Concurrent;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>
/// Every mesh of the application. Each is built on a worker as soon as it is declared, so that a world or a character
/// is ready long before it is first shown.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly ConcurrentDictionary<Mesh, Lazy<GpuMesh>> _meshes = new();
    private readonly Func<Mesh, Lazy<GpuMesh>> _order;
    private int _buildingAhead;

    /// <param name="siftsFaces">Whether the meshes get a <see cref="FaceSieve"/>.</param>
    public MeshLibrary(bool siftsFaces)
    {
        _order = mesh => new Lazy<GpuMesh>(() => Build(mesh, siftsFaces));
        Mesh.Declared += BuildAhead;
    }

    /// <summary>Whether a worker is still building a mesh that was declared.</summary>
    public bool IsBuildingAhead => Volatile.Read(ref _buildingAhead) > 0;

    /// <summary>Builds the mesh on the spot, or waits for it, if no worker has finished it yet.</summary>
    public GpuMesh this[Mesh mesh]
    {
        get
        {
            Lazy<GpuMesh> built = _meshes.GetOrAdd(mesh, _order);
            if (built.IsValueCreated)
            {
                return built.Value;
            }

            using FrameWatch.Phase upload = FrameWatch.Enter(FramePhase.Upload);
            return built.Value;
        }
    }

    public void Dispose()
    {
        Mesh.Declared -= BuildAhead;
        foreach (Lazy<GpuMesh> mesh in _meshes.Values.Where(mesh => mesh.IsValueCreated))
        {
            mesh.Value.Dispose();
        }
    }

    private static GpuMesh Build(Mesh mesh, bool siftsFaces)
    {
        try
        {
            return new GpuMesh(mesh.BuildOnce(), siftsFaces);
        }
        catch (Exception failure)
        {
            Log.Exception(new InvalidOperationException($"The mesh '{mesh}' could not be built: {failure}", failure));
            return new GpuMesh(new Geometry([], []));
        }
    }

    private void BuildAhead(Mesh mesh)
    {
        Interlocked.Increment(ref _buildingAhead);
        ThreadPool.QueueUserWorkItem(
            declared =>
            {
                try
                {
                    _ = this[declared];
                }
                finally
                {
                    Interlocked.Decrement(ref _buildingAhead);
                }
            },
            mesh,
            preferLocal: false);
    }
}
