/*
 * Keeps stamps by recipe, and beside them the bitmaps ordered but not yet drawn. An order moves
 * from the second table to the first when its stamp is first asked for, which is also when it
 * enters the atlas. The worker gets just the Lazy and touches neither table.
 */
namespace GhoulDash.Desktop.UI;

/// <summary>Makes each stamp once: in the background when it is ordered ahead, and on the spot when it is not.</summary>
internal sealed class StampCache<TRecipe>(Atlas atlas)
    where TRecipe : struct, IRecipe
{
    private readonly Dictionary<TRecipe, Stamp> _stamps = [];
    private readonly Dictionary<TRecipe, Lazy<Bitmap>> _ordered = [];

    public Stamp this[TRecipe recipe]
    {
        get
        {
            if (!_stamps.TryGetValue(recipe, out Stamp stamp))
            {
                using FrameWatch.Phase upload = FrameWatch.Enter(FramePhase.Upload);
                // Value returns a finished bitmap, waits for one in the making, or makes one not
                // yet begun here.
                Bitmap bitmap = _ordered.Remove(recipe, out Lazy<Bitmap>? order) ? order.Value : recipe.Make();
                _stamps[recipe] = stamp = atlas.Add(bitmap, alone: recipe.IsStretched);
            }

            return stamp;
        }
    }

    public void Order(TRecipe recipe, BitmapWorker worker)
    {
        if (!_stamps.ContainsKey(recipe) && !_ordered.ContainsKey(recipe))
        {
            worker.Add(_ordered[recipe] = new Lazy<Bitmap>(recipe.Make));
        }
    }

    public void Clear()
    {
        _stamps.Clear();
        _ordered.Clear();
    }
}
