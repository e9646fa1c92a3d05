namespace Whiskball.Engine.UI;

/// <summary>
/// The list view's own list. Entries sit at 0 .. Count-1; the store starts with room for 64 and doubles
/// when an entry is added to a full store. <see cref="Insert"/> past the end stores the entry at that
/// position while Count grows by one only: the positions between stay empty (they read as default) and the
/// entry comes into view once later inserts raise Count past it.
/// <para>
/// A list made over a source reads the source in place after its own first entries, so a list of thousands
/// costs only the entries before its last insert. The part read in place follows the source as it grows or
/// shrinks. <see cref="Add"/>, an insert at or past the end and <see cref="Clear"/> first copy the rest of the
/// source: the list holds all its entries itself from then on.
/// </para>
/// </summary>
public sealed class SmallList<T>
{
    private const int InitialCapacity = 64;

    private T?[] _data = Array.Empty<T?>();

    /// <summary>Entries held in <see cref="_data"/>; the source's entries follow them.</summary>
    private int _own;

    private IReadOnlyList<T>? _source;

    /// <summary>The first source entry not copied yet: it reads at position <see cref="_own"/>.</summary>
    private int _sourceNext;

    public SmallList()
    {
    }

    /// <summary>A list whose entries are <paramref name="source"/>'s, read in place.</summary>
    public SmallList(IReadOnlyList<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _source = source;
    }

    public int Count => _own + SourceLeft;

    private int SourceLeft => _source is null ? 0 : Math.Max(0, _source.Count - _sourceNext);

    /// <summary>An entry below <see cref="Count"/> (default for an empty position).</summary>
    public T? this[int index]
    {
        get
        {
            CheckIndex(index);
            return index < _own ? _data[index] : _source![_sourceNext + index - _own];
        }
        set
        {
            CheckIndex(index);
            if (index >= _own)
                Take(index + 1 - _own);
            _data[index] = value;
        }
    }

    public void Add(T item)
    {
        TakeAll();
        EnsureRoom(_own);
        _data[_own++] = item;
    }

    public void Insert(T item, int position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(position);
        if (position >= Count)
            TakeAll();
        else if (position > _own)
            Take(position - _own);
        // A position beyond the store grows it rather than failing.
        EnsureRoom(Math.Max(_own, position));
        // What is read in place moves up with the entries held, as it reads after them.
        if (position < _own)
            Array.Copy(_data, position, _data, position + 1, _own - position);
        _data[position] = item;
        _own++;
    }

    public void Clear()
    {
        Array.Clear(_data);
        _own = 0;
        _source = null;
        _sourceNext = 0;
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The list holds {Count} entries.");
    }

    /// <summary>Copies the next <paramref name="count"/> source entries into the store.</summary>
    private void Take(int count)
    {
        if (count <= 0)
            return;
        EnsureRoom(_own + count - 1);
        for (var i = 0; i < count; i++)
            _data[_own + i] = _source![_sourceNext + i];
        _own += count;
        _sourceNext += count;
    }

    private void TakeAll()
    {
        Take(SourceLeft);
        _source = null;
        _sourceNext = 0;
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
