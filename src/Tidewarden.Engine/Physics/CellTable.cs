using System.Numerics;

namespace Tidewarden.Engine.Physics;

/// <summary>
/// Open-addressing map from a grid cell to the head of that cell's entry list, with Fibonacci hashing (the
/// usual hash of a 64-bit number folds x onto y, which piles neighbouring cells into a few buckets). Emptying
/// it costs only the cells used since the last time.
/// </summary>
internal sealed class CellTable
{
    public const int Empty = -1;
    private const int InitialCapacity = 256;

    private long[] _keys = new long[InitialCapacity];
    private int[] _heads = NewHeads(InitialCapacity);
    private int[] _used = new int[InitialCapacity / 2];
    private int _shift = 64 - BitOperations.Log2(InitialCapacity);

    /// <summary>Cells in use, in the order they were first seen.</summary>
    public int count { get; private set; }

    public long KeyAt(int index) => _keys[_used[index]];

    public int HeadAt(int index) => _heads[_used[index]];

    public void Clear()
    {
        for (var i = 0; i < count; i++) _heads[_used[i]] = Empty;
        count = 0;
    }

    /// <summary>Makes the entry the head of the cell's list; returns the head it replaces, <see cref="Empty"/> for a new cell.</summary>
    public int Push(long cell, int entry)
    {
        if (count == _used.Length) Grow();
        var slot = Find(_keys, _heads, cell, _shift);
        var previous = _heads[slot];
        if (previous == Empty)
        {
            _keys[slot] = cell;
            _used[count++] = slot;
        }

        _heads[slot] = entry;
        return previous;
    }

    private static int Find(long[] keys, int[] heads, long cell, int shift)
    {
        var mask = keys.Length - 1;
        var slot = (int)(((ulong)cell * 0x9E3779B97F4A7C15UL) >> shift);
        while (heads[slot] != Empty && keys[slot] != cell) slot = (slot + 1) & mask;
        return slot;
    }

    private void Grow()
    {
        var capacity = _keys.Length * 2;
        var keys = new long[capacity];
        var heads = NewHeads(capacity);
        var used = new int[capacity / 2];
        var shift = 64 - BitOperations.Log2((uint)capacity);
        for (var i = 0; i < count; i++)
        {
            var old = _used[i];
            var slot = Find(keys, heads, _keys[old], shift);
            keys[slot] = _keys[old];
            heads[slot] = _heads[old];
            used[i] = slot;
        }

        (_keys, _heads, _used, _shift) = (keys, heads, used, shift);
    }

    private static int[] NewHeads(int capacity)
    {
        var heads = new int[capacity];
        Array.Fill(heads, Empty);
        return heads;
    }
}
