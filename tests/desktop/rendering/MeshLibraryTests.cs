/*
 * Holds a mesh's builder on a worker with two events, so that the library can be observed in the
 * middle of a build. The library is created before the mesh is declared, and nothing asks for the
 * mesh until the build is over.
 */
using GhoulDash.Content.Modelling;
using GhoulDash.Desktop.Rendering;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Tests.Rendering;

public sealed class MeshLibraryTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_declared_mesh_is_built_ahead_on_a_worker_and_the_library_says_so_until_it_is_done()
    {
        using var begun = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        int builds = 0;
        using var library = new MeshLibrary(siftsFaces: false);

        var mesh = new Mesh("held", () =>
        {
            Interlocked.Increment(ref builds);
            begun.Set();
            release.Wait(Patience);
            return Modeller.Build(model => model.Decal(default, Vector2.One, Color.White));
        });

        Assert.True(begun.Wait(Patience));
        Assert.True(library.IsBuildingAhead);

        release.Set();
        Assert.True(SpinWait.SpinUntil(() => !library.IsBuildingAhead, Patience));
        Assert.Equal(2, library[mesh].TriangleCount);
        // Still one build after the lookup above, so the library used the worker's result.
        Assert.Equal(1, builds);
    }
}
