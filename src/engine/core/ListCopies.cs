namespace FiveMornings.Engine;

/// <summary>Reusable copies of lists, for walking a list its own callbacks may change without a new array each time.</summary>
internal sealed class ListCopies<T>
{
    private readonly Stack<List<T>> free = new();

    /// <summary>A copy of the items; give it back when done (copies in use at once nest, each its own).</summary>
    public List<T> Take(IReadOnlyList<T> items)
    {
        var copy = free.Count > 0 ? free.Pop() : new List<T>(Math.Max(4, items.Count));
        for (var i = 0; i < items.Count; i++) copy.Add(items[i]);
        return copy;
    }

    public void Give(List<T> copy)
    {
        copy.Clear();
        free.Push(copy);
    }
}
