namespace Tidewarden.Engine.Physics;

/// <summary>
/// Finds the pairs of volumes whose bounds overlap without testing all pairs: a uniform grid over x-y (the
/// side view of the field; z is left to the exact test), rebuilt every step. The cell edge is twice the
/// median volume size, so a typical volume sits in one to four cells. A pair is reported by one cell only:
/// the one holding the low corner of the two bounds' intersection.
/// </summary>
internal sealed class BroadPhaseGrid
{
    // A volume spanning many cells (the kill zones at the field's edges, the water plane) is checked against
    // every volume instead, once that is the cheaper of the two: a cell costs about as much as ten such checks.
    private const int MinCellsForOversized = 32;
    private const int ChecksPerCell = 10;
    private const float MinCellSize = 1e-3f;

    // Keeps cell coordinates of far-off volumes inside the integer range.
    private const float MaxCellCoordinate = 1e9f;

    private enum Placement : byte
    {
        Skipped,
        InGrid,
        Oversized,
    }

    private readonly record struct CellEntry(int volume, int next);

    private readonly CellTable _cells = new();
    private readonly List<int> _oversized = [];
    private CellEntry[] _entries = new CellEntry[256];
    private Placement[] _placement = new Placement[64];
    private float[] _sizes = new float[64];
    private int _entryCount;
    private float _inverseCellSize = 1f;
    private long _maxCellsPerVolume;

    /// <summary>Replaces the candidates with every pair whose bounds overlap.</summary>
    public void FindCandidates(ReadOnlySpan<Bounds> bounds, List<IndexPair> candidates)
    {
        candidates.Clear();
        _cells.Clear();
        _oversized.Clear();
        _entryCount = 0;
        EnsureCapacity(bounds.Length);
        ChooseCellSize(bounds);
        _maxCellsPerVolume = Math.Max(MinCellsForOversized, bounds.Length / ChecksPerCell);
        for (var i = 0; i < bounds.Length; i++) Place(i, bounds[i]);
        CollectCellPairs(bounds, candidates);
        CollectOversizedPairs(bounds, candidates);
    }

    private void EnsureCapacity(int count)
    {
        if (_placement.Length >= count) return;
        var capacity = Math.Max(count, _placement.Length * 2);
        Array.Resize(ref _placement, capacity);
        Array.Resize(ref _sizes, capacity);
    }

    private void ChooseCellSize(ReadOnlySpan<Bounds> bounds)
    {
        var count = 0;
        foreach (var b in bounds)
        {
            if (!b.isFinite) continue;
            var extent = b.max - b.min;
            _sizes[count++] = MathF.Max(extent.X, extent.Y);
        }

        var median = count == 0 ? 0f : Median(_sizes.AsSpan(0, count));
        _inverseCellSize = 1f / MathF.Max(2f * median, MinCellSize);
    }

    /// <summary>Hoare's selection: the middle value, reordering the span, in linear expected time.</summary>
    private static float Median(Span<float> values)
    {
        var k = values.Length / 2;
        var low = 0;
        var high = values.Length - 1;
        while (low < high)
        {
            var pivot = values[(low + high) >>> 1];
            var i = low;
            var j = high;
            while (i <= j)
            {
                while (values[i] < pivot) i++;
                while (values[j] > pivot) j--;
                if (i > j) break;
                (values[i], values[j]) = (values[j], values[i]);
                i++;
                j--;
            }

            if (k <= j) high = j;
            else if (k >= i) low = i;
            else break;
        }

        return values[k];
    }

    private int CellOf(float coordinate) =>
        (int)MathF.Floor(Math.Clamp(coordinate * _inverseCellSize, -MaxCellCoordinate, MaxCellCoordinate));

    private static long CellKey(int x, int y) => ((long)x << 32) | (uint)y;

    private void Place(int volume, in Bounds b)
    {
        if (!b.isFinite)
        {
            _placement[volume] = Placement.Skipped;
            return;
        }

        int x0 = CellOf(b.min.X), x1 = CellOf(b.max.X), y0 = CellOf(b.min.Y), y1 = CellOf(b.max.Y);
        var cells = ((long)x1 - x0 + 1) * ((long)y1 - y0 + 1);
        if (cells > _maxCellsPerVolume)
        {
            _placement[volume] = Placement.Oversized;
            _oversized.Add(volume);
            return;
        }

        _placement[volume] = Placement.InGrid;
        for (var x = x0; x <= x1; x++)
        for (var y = y0; y <= y1; y++)
            AddEntry(CellKey(x, y), volume);
    }

    private void AddEntry(long cell, int volume)
    {
        if (_entryCount == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        _entries[_entryCount] = new CellEntry(volume, _cells.Push(cell, _entryCount));
        _entryCount++;
    }

    private void CollectCellPairs(ReadOnlySpan<Bounds> bounds, List<IndexPair> candidates)
    {
        for (var c = 0; c < _cells.count; c++)
        {
            var cell = _cells.KeyAt(c);
            for (var e = _cells.HeadAt(c); e != CellTable.Empty; e = _entries[e].next)
            {
                var a = _entries[e].volume;
                for (var f = _entries[e].next; f != CellTable.Empty; f = _entries[f].next)
                {
                    var b = _entries[f].volume;
                    if (!bounds[a].Overlaps(bounds[b]) || OwnerCell(bounds[a], bounds[b]) != cell) continue;
                    candidates.Add(a < b ? new IndexPair(a, b) : new IndexPair(b, a));
                }
            }
        }
    }

    private long OwnerCell(in Bounds a, in Bounds b) =>
        CellKey(CellOf(MathF.Max(a.min.X, b.min.X)), CellOf(MathF.Max(a.min.Y, b.min.Y)));

    private void CollectOversizedPairs(ReadOnlySpan<Bounds> bounds, List<IndexPair> candidates)
    {
        foreach (var big in _oversized)
        {
            for (var other = 0; other < bounds.Length; other++)
            {
                if (other == big) continue;
                var placement = _placement[other];
                // Two oversized volumes meet once, from the lower one.
                if (placement == Placement.Skipped || (placement == Placement.Oversized && other < big)) continue;
                if (!bounds[big].Overlaps(bounds[other])) continue;
                candidates.Add(big < other ? new IndexPair(big, other) : new IndexPair(other, big));
            }
        }
    }
}
