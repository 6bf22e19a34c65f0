using Tarvex.Host.Rendering;

namespace Tarvex.Tools.UI.ColorPalette;

/// <summary>Recolours a set of named materials at once, from one of several named colour schemes: the saves.</summary>
public sealed partial class ColorPaletteSettingsAsset : SettingsAsset
{
    public int selectedSave;

    // Parallel: the material at an index is registered under the name at that index.
    private readonly List<string> materialNames = [];
    private readonly List<Material?> materials = [];
    private readonly List<ColorPaletteSave> saves = [];

    public List<ColorPaletteSave> GetSaves() => saves;

    public List<string> GetMaterialNames() => materialNames;

    public List<Material?> GetMaterials() => materials;

    public Material? GetMaterial(string name) => materials.ElementAtOrDefault(materialNames.IndexOf(name));

    public Material? GetMaterial(int index) => materials[index];

    public ColorPaletteSave GetCurrentSave()
    {
        if (saves.Count == 0)
        {
            OnValidate();
        }

        return saves[selectedSave];
    }

    /// <summary>Registers a name, white in every save; false when it is registered already.</summary>
    public bool AddMaterial(string name, Material? mat = null)
    {
        if (materialNames.Contains(name))
        {
            return false;
        }

        materialNames.Add(name);
        materials.Add(mat);
        saves.ForEach(save => save.AddMaterial(name));
        return true;
    }

    public bool RemoveMaterial(string name)
    {
        int index = materialNames.IndexOf(name);
        if (index < 0)
        {
            return false;
        }

        materialNames.RemoveAt(index);
        materials.RemoveAt(index);
        saves.ForEach(save => save.RemoveMaterial(name));
        return true;
    }

    public bool ApplyCurrentSave()
    {
        ApplySave(selectedSave);
        return true;
    }

    /// <summary>Applies a save and makes it the current one; false when there is none at that index.</summary>
    public bool ApplySave(int index)
    {
        if (saves.ElementAtOrDefault(index) is not { } save)
        {
            return false;
        }

        selectedSave = index;
        return ApplySave(save);
    }

    /// <summary>Applies the first save of that name without making it the current one; false when there is none.</summary>
    public bool ApplySave(string name) => saves.Find(save => save.name == name) is { } named && ApplySave(named);

    /// <summary>A material that the save does not list turns white.</summary>
    public bool ApplySave(ColorPaletteSave save)
    {
        foreach ((string name, Material? material) in materialNames.Zip(materials))
        {
            if (material is null)
            {
                Log.Info($"Color Palette: Material `{name}` is null, can't apply color.");
            }
            else
            {
                material.Color = save.ColorOf(name);
            }
        }

        return true;
    }

    public void CreateSave(string name, IEnumerable<string>? names = null) => CreateSave(name, Color.White, names);

    /// <param name="names">The materials that get the colour; null for all.</param>
    public void CreateSave(string name, Color color, IEnumerable<string>? names = null) =>
        saves.Add(new ColorPaletteSave(name, color, names ?? materialNames));

    /// <summary>The copy becomes the current save.</summary>
    public void DuplicateCurrentSave(string name)
    {
        ColorPaletteSave copy = GetCurrentSave().Clone(name);
        selectedSave = saves.Count;
        saves.Add(copy);
    }

    /// <summary>The first save becomes the current one, but is not applied.</summary>
    public void DeleteCurrentSave()
    {
        saves.Remove(GetCurrentSave());
        selectedSave = 0;
    }

    protected override void OnValidate()
    {
        if (saves.Count == 0)
        {
            CreateSave("White");
        }

        if (selectedSave < 0 || selectedSave >= saves.Count)
        {
            ApplySave(0);
        }
    }
}
