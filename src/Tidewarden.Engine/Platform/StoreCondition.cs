namespace Tidewarden.Engine.Platform;

/// <summary>Why writes to the store do not reach the disk; None while they do.</summary>
public enum SaveBlock { None, ReadOnly, DiskFull, Denied, Unavailable }

/// <summary>Something found unreadable at start and kept out of the way instead of lost.</summary>
/// <param name="Key">The store key it was kept from; empty when the whole store was set aside.</param>
/// <param name="Where">Where the kept copy is, for the player to find it.</param>
public readonly record struct KeptAside(string Key, string Where);

/// <summary>
/// What the store has to tell the player: whether progress is kept, and what was set aside. The block is set by
/// the store's writer thread and read by the main thread, so it changes as one value.
/// </summary>
public sealed class StoreCondition
{
    private readonly List<KeptAside> _keptAside = [];
    private volatile BlockState _block = new(SaveBlock.None, "");

    public SaveBlock Block => _block.Block;

    /// <summary>The system's own words for the block (the path and the error), shown beside the game's.</summary>
    public string Detail => _block.Detail;

    public IReadOnlyList<KeptAside> KeptAside => _keptAside;

    public void SetBlock(SaveBlock block, string detail) =>
        _block = new BlockState(block, block == SaveBlock.None ? "" : detail);

    public void AddKeptAside(string key, string where) => _keptAside.Add(new KeptAside(key, where));

    private sealed record BlockState(SaveBlock Block, string Detail);
}
