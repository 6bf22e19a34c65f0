/*
 * Builds one small tree with repeated names and components to pin down the search order of
 * Sys.FindChild and Sys.FindParent.
 */
using Vo.Extend;

namespace GhoulDash.Game.Tests.Partner;

public sealed class SysTests
{
    [Fact]
    public void A_search_prefers_direct_children_then_the_earlier_subtree_and_upwards_skips_its_start() => TestHost.Run(_ =>
    {
        Transform root = new SceneObject("Root").Transform;
        Transform first = Child(root, "First");
        Child(first, "Twin");
        Transform deep = Child(Child(first, "Middle"), "Deep");
        Transform twin = Child(root, "Twin");
        Child(twin, "Deep");
        BillBoard above = root.SceneObject.Add<BillBoard>();
        deep.SceneObject.Add<BillBoard>();

        // First also has a Twin, met earlier in a depth-first walk, yet the direct child wins.
        Assert.Same(twin, Sys.FindChild(root, "Twin"));
        Assert.Same(deep, Sys.FindChild(root, "Deep"));
        Assert.Null(Sys.FindChild(root, "Root"));
        // The starting object carries a BillBoard too and must not be returned itself.
        Assert.Same(above, Sys.FindParent<BillBoard>(deep));
        Assert.Null(Sys.FindParent<BillBoard>(root));
    });

    private static Transform Child(Transform parent, string name)
    {
        Transform child = new SceneObject(name).Transform;
        child.SetParent(parent);
        return child;
    }
}
