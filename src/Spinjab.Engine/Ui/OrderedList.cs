namespace Spinjab.Engine.Ui;

/// <summary>
/// Items gathered in hierarchy order, then put in order of a sort key keeping hierarchy order among equal keys.
/// Reused from frame to frame: neither gathering nor sorting allocates once the buffer is big enough.
/// </summary>
internal sealed class OrderedList<T> where T : class
{
    // Sorting by key and then by gathering position makes the unstable span sort stable.
    private static readonly Comparison<Entry> ByKey = static (a, b) =>
        a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Position.CompareTo(b.Position);

    private Entry[] entries = new Entry[64];

    public int Count { get; private set; }

    public T this[int index] => entries[index].Item;

    public void Clear()
    {
        Array.Clear(entries, 0, Count);
        Count = 0;
    }

    public void Add(int key, T item)
    {
        if (Count == entries.Length)
            Array.Resize(ref entries, entries.Length * 2);
        entries[Count] = new Entry(key, Count, item);
        Count++;
    }

    public void Sort() => entries.AsSpan(0, Count).Sort(ByKey);

    private readonly record struct Entry(int Key, int Position, T Item);
}
