namespace FiveMornings.Engine;

/// <summary>
/// A list whose items remember their own position, so removing one is a swap with the last item.
/// Order changes on removal; that is fine for the sets of colliders and bodies kept in it.
/// </summary>
internal sealed class IndexedList<T>(Action<T, int> setIndex) : IReadOnlyList<T> where T : class
{
    private readonly List<T> items = new();

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void Add(T item)
    {
        setIndex(item, items.Count);
        items.Add(item);
    }

    public void RemoveAt(int index)
    {
        var removed = items[index];
        var last = items.Count - 1;
        if (index != last)
        {
            items[index] = items[last];
            setIndex(items[index], index);
        }
        items.RemoveAt(last);
        setIndex(removed, -1);
    }

    /// <summary>The items as they stand, for loops that must not pay for the indexer; invalid once the list changes.</summary>
    public ReadOnlySpan<T> AsSpan() => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items);

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => items.GetEnumerator();
}
