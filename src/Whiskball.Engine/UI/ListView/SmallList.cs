namespace Whiskball.Engine.UI;

/// <summary>
/// The list view's own list. Entries sit at 0 .. Count-1; the store starts with room for 64 and doubles
/// when an entry is added to a full store. <see cref="Insert"/> past the end stores the entry at that
/// position while Count grows by one only: the positions between stay empty (they read as default) and the
/// entry comes into view once later inserts raise Count past it.
/// </summary>
public sealed class SmallList<T>
{
    private const int InitialCapacity = 64;

    private T?[] _data = Array.Empty<T?>();

    public int Count { get; private set; }

    /// <summary>An entry below <see cref="Count"/> (default for an empty position).</summary>
    public T? this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index), index, $"The list holds {Count} entries.");
            return _data[index];
        }
        set
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index), index, $"The list holds {Count} entries.");
            _data[index] = value;
        }
    }

    public void Add(T item)
    {
        EnsureRoom(Count);
        _data[Count++] = item;
    }

    public void Insert(T item, int position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(position);
        // A position beyond the store grows it rather than failing.
        EnsureRoom(Math.Max(Count, position));
        if (position < Count)
            Array.Copy(_data, position, _data, position + 1, Count - position);
        _data[position] = item;
        Count++;
    }

    public void Clear()
    {
        Array.Clear(_data);
        Count = 0;
    }

    /// <summary>Makes room for an entry at <paramref name="index"/> (the store is full when it equals the room).</summary>
    private void EnsureRoom(int index)
    {
        if (index < _data.Length)
            return;
        var capacity = Math.Max(InitialCapacity, _data.Length * 2);
        while (capacity <= index)
            capacity *= 2;
        Array.Resize(ref _data, capacity);
    }
}
