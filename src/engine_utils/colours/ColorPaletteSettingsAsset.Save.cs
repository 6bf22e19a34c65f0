/*
 * Keeps one colour per material name for the palette asset, which adds and removes names across
 * its saves and calls ColorOf for each material when it applies one. A name and its colour share
 * an index, so both lists must change together, also in code that edits these public lists
 * directly.
 */
namespace Tarvex.Tools.UI.ColorPalette;

public sealed partial class ColorPaletteSettingsAsset
{
    /// <summary>One colour scheme: a colour for each material name, in two parallel lists.</summary>
    public sealed class ColorPaletteSave(string name)
    {
        public string name = name;
        public List<string> materialNames = [];
        public List<Color> materialColors = [];

        public ColorPaletteSave(string name, Color color, IEnumerable<string> names)
            : this(name)
        {
            // A name that comes twice is stored once, since AddMaterial turns the second away.
            foreach (string material in names)
            {
                AddMaterial(material, color);
            }
        }

        public bool AddMaterial(string material) => AddMaterial(material, Color.White);

        /// <summary>False when the material is listed already; it keeps its colour then.</summary>
        public bool AddMaterial(string material, Color color)
        {
            bool isNew = !materialNames.Contains(material);
            if (isNew)
            {
                materialNames.Add(material);
                materialColors.Add(color);
            }

            return isNew;
        }

        public bool RemoveMaterial(string material)
        {
            int index = materialNames.IndexOf(material);
            if (index >= 0)
            {
                materialNames.RemoveAt(index);
                materialColors.RemoveAt(index);
            }

            return index >= 0;
        }

        /// <summary>
        /// Both lists are copied, so adding or removing materials in the clone leaves this save as
        /// it was.
        /// </summary>
        public ColorPaletteSave Clone(string newName) =>
            new(newName) { materialNames = [.. materialNames], materialColors = [.. materialColors] };

        /// <summary>
        /// IndexOf gives -1 for an unlisted name, which fails the pattern and yields white.
        /// </summary>
        internal Color ColorOf(string material) =>
            materialNames.IndexOf(material) is >= 0 and int index ? materialColors[index] : Color.White;
    }
}
