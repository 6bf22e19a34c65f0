using System.Globalization;
using Tarvex.Host.UI;

namespace GhoulDash;

/// <summary>The developer panel of a test build, which sets the honors' counters by hand.</summary>
public sealed class GMPanel : Behaviour
{
    internal InputField live = null!;
    internal InputField gold = null!;
    internal InputField wood = null!;
    internal InputField water = null!;
    internal InputField fire = null!;
    internal InputField soil = null!;
    internal InputField shoes = null!;
    internal InputField shield = null!;
    internal InputField horn = null!;

    /// <summary>Sets the counter of every field that holds a whole number of 0 or more, and leaves the others alone.</summary>
    public void OnConfirm()
    {
        foreach (HonorType honor in Enum.GetValues<HonorType>())
        {
            if (int.TryParse(FieldOf(honor).Value, CultureInfo.InvariantCulture, out int progress) && progress >= 0)
            {
                HonorManager.instance.SetHonorProgress(honor, progress);
            }
        }
    }

    public void Close() => SceneObject.SetActive(false);

    private InputField FieldOf(HonorType honor) => honor switch
    {
        HonorType.live => live,
        HonorType.gold => gold,
        HonorType.wood => wood,
        HonorType.water => water,
        HonorType.fire => fire,
        HonorType.soil => soil,
        HonorType.shoes => shoes,
        HonorType.shield => shield,
        HonorType.horn => horn,
        _ => throw new ArgumentOutOfRangeException(nameof(honor), honor, null),
    };
}
