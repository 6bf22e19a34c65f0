using System.Collections;

namespace Tarvex.Tools.Extensions;

/// <summary>Picks items at random, each in proportion to its weight. Weights need not add up to 1.</summary>
public class WeightedRandomizer<T> : IEnumerable<WeightedRandomizer<T>.Entry>
{
    private readonly List<Entry> pool = [];

    public WeightedRandomizer()
    {
    }

    public WeightedRandomizer(double weight, T item) => Add(weight, item);

    public WeightedRandomizer(Entry entry) => Add(entry);

    private float TotalWeight => (float)pool.Sum(entry => entry.Weight);

    public void Add(double weight, T item) => Add(new Entry(weight, item));

    public void Add(Entry entry) => pool.Add(entry);

    public void AddRange(IEnumerable<Entry> entries) => pool.AddRange(entries);

    /// <summary>Draws with <paramref name="rng"/>, or with <see cref="GlobalRandom"/> when there is none.</summary>
    public T RandomElement(RandomSource? rng = null)
    {
        if (pool.Count == 0)
        {
            throw new InvalidOperationException("Cannot call next on a empty pool !");
        }

        double dice = (rng?.Fraction() ?? GlobalRandom.Value()) * TotalWeight;
        foreach (Entry entry in pool)
        {
            if (dice < entry.Weight)
            {
                return entry.Item;
            }

            dice -= entry.Weight;
        }

        return pool[^1].Item;
    }

    /// <summary>Scales the weights so that they add up to 1.</summary>
    public void Normalize()
    {
        float total = TotalWeight;
        foreach (Entry entry in pool)
        {
            entry.Weight /= total;
        }
    }

    public virtual IEnumerator<Entry> GetEnumerator() => pool.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>An item and its weight.</summary>
    public sealed class Entry(double weight, T item)
    {
        public double Weight { get; set; } = weight;

        public T Item { get; } = item;
    }
}
