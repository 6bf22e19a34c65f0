/*
 * Keeps ids and values in two parallel arrays, of which the first _count slots are live; reads and
 * writes both find their slot by scanning the ids.
 */
namespace Tarvex.Host.Animation;

/// <summary>An animator's parameters by id. There are so few that a search beats a dictionary.</summary>
internal sealed class ParameterTable
{
    private const int FirstCapacity = 16;

    private int[] _ids = new int[FirstCapacity];
    private float[] _values = new float[FirstCapacity];
    private int _count;

    public float this[int id]
    {
        // An id never set reads as 0 and is not added.
        get => IndexOf(id) is >= 0 and int index ? _values[index] : 0f;
        set
        {
            int index = IndexOf(id) is >= 0 and int known ? known : Append(id);
            _values[index] = value;
        }
    }

    /// <summary>
    /// Old entries stay in the arrays, outside the searched range.
    /// </summary>
    public void Clear() => _count = 0;

    private int IndexOf(int id) => _ids.AsSpan(0, _count).IndexOf(id);

    private int Append(int id)
    {
        if (_count == _ids.Length)
        {
            // Both arrays must grow alike, 16 to 32 and so on, because one index serves both.
            Array.Resize(ref _ids, _count * 2);
            Array.Resize(ref _values, _count * 2);
        }

        _ids[_count] = id;
        return _count++;
    }
}
