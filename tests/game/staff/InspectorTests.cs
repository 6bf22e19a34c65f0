/*
 * Tests the console's object inspector on a specimen whose members cover the cases: editable and
 * unlisted types, a property, methods with and without parameters, and a base class. Run adds the
 * specimen to the scene and opens it in the inspector, so each body starts with its rows listed.
 * The bodies act through rows and check the live Sample, and the other way round. One test
 * bypasses the console and feeds the game's components to the view builder directly.
 */
using GhoulDash.Game.Tests.UI;
using static GhoulDash.Game.Tests.Staff.ConsoleRig;

namespace GhoulDash.Game.Tests.Staff;

public sealed class InspectorTests
{
    [Fact]
    public void Simple_fields_are_edited_live_and_a_bad_entry_changes_nothing() => Run((rig, sample) =>
    {
        // The first tap unfolds the category; the second switches IsReady from false to true.
        rig.TapRows("Sample Variables", "IsReady");
        rig.Enter("Count", "12");
        rig.Enter("Speed", "2e1");
        rig.Enter("Words", "hello");
        Assert.Equal((12, 20f, "hello", true), (sample.Count, sample.Speed, sample.Words, sample.IsReady));

        rig.Enter("Count", "many");
        // "many" is no number, so the value stays and the field returns to the text of the last
        // good entry.
        Assert.Equal((12, "12"), (sample.Count, FieldOf("Count").Value));
        Assert.Contains("<alpha=#66>System.Collections.Generic.List`1[System.Int32]<alpha=#FF> Items = null", RowLabels);

        sample.Count = 99;
        // Entering the same 12 again counts as no change, so it must not overwrite the 99 that
        // code has set since.
        rig.Enter("Count", "12");
        Assert.Equal(99, sample.Count);
    });

    [Fact]
    public void Methods_without_parameters_are_called_and_their_results_logged() => Run((rig, sample) =>
    {
        rig.TapRows("Sample Methods", "Int32 Next()", "List<Int32> All()", "Void Fail()");

        Assert.Equal(1, sample.Count);
        Assert.Contains("Invoking: public Int32 Next()\n\t1", rig.Host.Lines);
        Assert.Contains("Invoking: public static List<Int32> All()\n\t", rig.Host.Lines);
        // IsType wants the exact type, so the exception thrown by the method must arrive itself,
        // not inside a reflection wrapper. Taking it also shows that the call raised just one.
        Assert.IsType<NotSupportedException>(Assert.Single(rig.Host.TakeExceptions()));
        Assert.DoesNotContain(RowLabels, label => label.Contains("Increase", StringComparison.Ordinal));
    });

    [Fact]
    public void Base_classes_are_listed_on_request_up_to_the_hosts_own() => Run((rig, sample) =>
    {
        Assert.DoesNotContain("Ancestor Variables", RowLabels);

        rig.TapRows("Show base classes", "Ancestor Variables");
        rig.Enter("Inherited", "7");

        Assert.Equal(7u, sample.Inherited);
        // The chain is Sample, Ancestor, Behaviour; the listing has to stop before the last.
        Assert.DoesNotContain("Behaviour Variables", RowLabels);
    });

    [Fact]
    public void Every_component_of_the_game_can_be_inspected() => RunAs(InstallMode.AdHoc, rig =>
    {
        rig.Tap("OpenConsole");
        var view = new Tarvex.Services.UI.DevConsole.TarvexSceneObjectDetailViewBuilder();
        // One component of each type is enough. The same builder is used throughout, so it must
        // also cope with changing from one object to the next.
        foreach (
            Component component in Scenes.Roots.SelectMany(root => root.GetAllBelow<Component>()).DistinctBy(each => each.GetType()))
        {
            view.SetSceneObject(component.SceneObject);
            Assert.Contains(view.Root.Children, category => category.Label == component.GetType().Name);
        }
    });

    private static void Run(Action<GameRig, Sample> body) => RunAs(InstallMode.DeveloperBuild, rig =>
    {
        Sample sample = new SceneObject("Specimen").Add<Sample>();
        rig.Inspect("Specimen");
        body(rig, sample);
    });

    public abstract class Ancestor : Behaviour
    {
        public uint Inherited;
    }

    public sealed class Sample : Ancestor
    {
        public int Count;
        public float Speed;
        public string? Words;
        public List<int>? Items;

        public bool IsReady { get; set; }

        public static List<int> All() => [1];

        public int Next() => ++Count;

        /// <summary>
        /// Has a parameter, so the inspector must offer no row for it.
        /// </summary>
        public void Increase(int amount) => Count += amount;

        public void Fail() => throw new NotSupportedException();
    }
}
