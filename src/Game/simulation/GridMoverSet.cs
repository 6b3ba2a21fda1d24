/// <summary>
/// The registered movers, enumerated in registration order, where a newcomer takes the place vacated most
/// recently (freed places are reused last-freed first). The order decides which of two movers acts first
/// wherever both act in one pass, so it is kept explicit rather than left to a library collection.
/// </summary>
public sealed class GridMoverSet
{
    IGridSystemMover?[] _slots = new IGridSystemMover?[16];
    int _used;                 // slots [0, _used) have been handed out at least once
    readonly Stack<int> _free = new();
    readonly Dictionary<IGridSystemMover, int> _index = new(ReferenceEqualityComparer.Instance);

    public int Count => _index.Count;
    /// <summary>Upper bound of slot indices for index walks; slots may be empty.</summary>
    public int SlotCount => _used;
    public IGridSystemMover? this[int slot] => _slots[slot];

    public bool Contains(IGridSystemMover m) => _index.ContainsKey(m);

    public bool Add(IGridSystemMover m)
    {
        if (_index.ContainsKey(m)) return false;
        int slot;
        if (_free.Count > 0) slot = _free.Pop();
        else
        {
            if (_used == _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
            slot = _used++;
        }
        _slots[slot] = m;
        _index[m] = slot;
        return true;
    }

    public bool Remove(IGridSystemMover m)
    {
        if (!_index.Remove(m, out int slot)) return false;
        _slots[slot] = null;
        _free.Push(slot);
        return true;
    }

    public void Clear()
    {
        Array.Clear(_slots);
        _used = 0;
        _free.Clear();
        _index.Clear();
    }

    /// <summary>The movers in order (allocates; for tests and tools).</summary>
    public List<IGridSystemMover> ToList()
    {
        var list = new List<IGridSystemMover>(Count);
        for (int i = 0; i < _used; i++) if (_slots[i] != null) list.Add(_slots[i]!);
        return list;
    }
}
