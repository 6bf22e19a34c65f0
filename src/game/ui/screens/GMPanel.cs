using System.Globalization;
using Tarvex.Host.UI;

namespace GhoulDash;

/// <summary>The developer panel of a test build, which sets the honors' counters by hand.</summary>
public sealed class GMPanel : Behaviour
{
    /// <summary>One for each honor.</summary>
    internal IReadOnlyDictionary<HonorType, InputField> fields = null!;

    internal InputField live => FieldOf(HonorType.live);

    internal InputField gold => FieldOf(HonorType.gold);

    internal InputField wood => FieldOf(HonorType.wood);

    internal InputField water => FieldOf(HonorType.water);

    internal InputField fire => FieldOf(HonorType.fire);

    internal InputField soil => FieldOf(HonorType.soil);

    internal InputField shoes => FieldOf(HonorType.shoes);

    internal InputField shield => FieldOf(HonorType.shield);

    internal InputField horn => FieldOf(HonorType.horn);

    /// <summary>Sets the counter of every field that holds a whole number of 0 or more, and leaves the others alone.</summary>
    public void OnConfirm()
    {
        foreach (HonorType honor in fields.Keys.Order())
        {
            if (int.TryParse(fields[honor].Value, CultureInfo.InvariantCulture, out int progress) && progress >= 0)
            {
                HonorManager.instance.SetHonorProgress(honor, progress);
            }
        }
    }

    public void Close() => SceneObject.Close();

    private InputField FieldOf(HonorType honor) =>
        fields.TryGetValue(honor, out InputField? field)
            ? field
            : throw new ArgumentOutOfRangeException(nameof(honor), honor, "The panel has no field for it.");
}
