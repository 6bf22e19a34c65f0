using System.Collections;
using Tarvex.Tools.Class;

namespace Tarvex.Tools.Extensions;

/// <summary>
/// A shuffle bag: every item is drawn once in a cycle. The item that ends a cycle sits out the next one, so that no item
/// comes twice in a row.
/// </summary>
public class Shuffler<T>(IEnumerable<T> allItems, RandomSource? random = null) : IEnumerable<T>
{
    private readonly List<T> allItems = [.. allItems];
    private readonly List<T> pool = [];
    private RandomSource? random = random;
    private T last = default!;
    private bool hasLast;

    public Shuffler(RandomSource? random = null)
        : this([], random)
    {
    }

    /// <summary>How many items are left in this cycle.</summary>
    public int PoolCount => pool.Count;

    public IReadOnlyList<T> GetAllPossibleValues() => allItems.AsReadOnly();

    /// <summary>Adds an item that takes part from the next cycle on.</summary>
    public void Add(T element) => allItems.Add(element);

    /// <summary>Adds items to this cycle only.</summary>
    public void AddRange(IEnumerable<T> values) => pool.AddRange(values);

    /// <summary>Draws with <paramref name="rng"/>, or with the bag's own generator when there is none.</summary>
    public T GetNext(RandomSource? rng = null)
    {
        RefillWhenEmpty();
        if (pool.Count == 0)
        {
            throw new ArgumentException("List of elements is empty !");
        }

        rng ??= random ??= RandomUtils.NewSource();
        int index = rng.Range(0, pool.Count);
        T item = pool[index];
        pool.RemoveAt(index);
        if (pool.Count == 0)
        {
            (last, hasLast) = (item, true);
        }

        return item;
    }

    /// <summary>Draws what is left of this cycle, or the whole of the next one when nothing is.</summary>
    public virtual IEnumerator<T> GetEnumerator()
    {
        RefillWhenEmpty();
        while (pool.Count > 0)
        {
            yield return GetNext();
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void RefillWhenEmpty()
    {
        if (pool.Count > 0)
        {
            return;
        }

        pool.AddRange(allItems);
        if (pool.Count > 1 && hasLast)
        {
            pool.Remove(last);
            hasLast = false;
        }
    }
}
