/*
 * Finds and works the rows of the developer console for the staff tests. A row is found by a part
 * of its label, scrolled to the top of the list and then tapped by pointer, so a test goes the way
 * a person would. Rows are read from the live list at each use, because a tap can change what is
 * listed. The console must be open before a row is looked up.
 */
using GhoulDash.Game.Tests.UI;
using Tarvex.Configuration;
using Tarvex.Host.UI;

namespace GhoulDash.Game.Tests.Staff;

/// <summary>Works the developer console of a <see cref="GameRig"/> with the pointer and the keyboard.</summary>
internal static class ConsoleRig
{
    public static IEnumerable<string> RowLabels => Rows.Select(LabelOf);

    private static ScrollList List => ScreenRig.Element("Console/List").Require<ScrollList>();

    /// <summary>
    /// Sorted by height, so the first row is the topmost, whatever the order of the children.
    /// </summary>
    private static IEnumerable<SceneObject> Rows =>
        List.Content.Children.Select(row => row.SceneObject).OrderByDescending(row => row.UIRect.AnchoredPosition.Y);

    public static void RunAs(InstallMode mode, Action<GameRig> body) =>
        GameRig.Run(() => new LaunchSettings { InstallMode = mode }, body);

    /// <summary>The first row whose label holds a text.</summary>
    public static SceneObject Row(string text) => Rows.First(row => LabelOf(row).Contains(text, StringComparison.Ordinal));

    public static InputField FieldOf(string row) => Row(row).GetAllBelow<InputField>().Single();

    extension(GameRig rig)
    {
        public void TapRows(params string[] texts)
        {
            foreach (string text in texts)
            {
                // Each row is looked up when its turn comes, so a later text may name a row that
                // an earlier tap brought up.
                rig.ScrollToAndTap(Row(text), Row(text));
            }
        }

        /// <summary>Replaces what an input row holds, and presses enter.</summary>
        public void Enter(string row, string text)
        {
            rig.ScrollToAndTap(Row(row), FieldOf(row).SceneObject);
            // One backspace for each character held: replacing "99" by "12" types two backspaces,
            // "12" and enter.
            rig.Host.Input.Type($"{new string('\b', FieldOf(row).Value.Length)}{text}\n");
            rig.Host.Step(2);
        }

        public void Inspect(string name)
        {
            rig.Tap("OpenConsole");
            rig.TapRows("Inspect Game Object");
            rig.Enter("Find by name", name);
            rig.TapRows(name);
        }

        private void ScrollToAndTap(SceneObject row, SceneObject target)
        {
            // Positions run downwards from zero: a row at -120 needs an offset of 120. The step
            // after it lets the list move before the tap point is measured.
            List.Offset = -row.UIRect.AnchoredPosition.Y;
            rig.Host.Step();
            rig.Host.Tap(ScreenRig.Middle(target));
            rig.Host.Step();
        }
    }

    private static string LabelOf(SceneObject row) =>
        row.Transform.Children.Select(part => part.Get<Text>()).OfType<Text>().First().Value;
}
