using System.Diagnostics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// Where the icon atlas's pixels (with their mipmaps) come from: the start-up cache when it holds them under the
/// atlas's key, else painted, and then kept there for the next start (written off the main thread, and only
/// from <see cref="AllowWrites"/> on, once the save lock is held: a copy refused by the lock writes nothing). <see cref="Prepare"/> starts that work for a set of sprites on a background thread as
/// the process starts, so the window usually finds it done when it attaches the scene; a library that turns out
/// different from the prepared set is served afresh. Without a data folder nothing is read or kept.
/// </summary>
public sealed class IconAtlasSource
{
    private readonly IconAtlasCache? _cache;
    private Task<Pixels>? _prepared;
    private Task _saving = Task.CompletedTask;
    private bool _mayWrite;
    private Action? _unsaved;

    private IconAtlasSource(IconAtlasCache? cache) => _cache = cache;

    /// <summary>Paints every atlas, reads and keeps nothing (a copy that must not write, the render check, tests).</summary>
    public static IconAtlasSource PaintOnly() => new(null);

    /// <summary>Keeps the atlas in the data folder's start-up cache.</summary>
    public static IconAtlasSource Cached(string dataFolder) => new(new IconAtlasCache(dataFolder));

    /// <summary>Starts reading or painting the atlas of these sprites on a background thread.</summary>
    public void Prepare(Func<IReadOnlyCollection<VectorSprite>> sprites) =>
        _prepared = Task.Run(() =>
        {
            var layout = UiAtlas.LayoutOf(sprites());
            return Serve(layout, SpriteAtlasKey.Of(layout));
        });

    /// <summary>Where the sprites prepared ahead go, waiting for them to be ready; none when nothing is prepared.</summary>
    internal SpriteAtlasLayout? PreparedLayout() => _prepared?.GetAwaiter().GetResult().layout;

    /// <summary>
    /// The pixels of this layout, with mipmaps; what was prepared is used when it has the same key. Says where
    /// they came from in <paramref name="origin"/>, for the log.
    /// </summary>
    internal byte[] PixelsFor(SpriteAtlasLayout layout, out string origin)
    {
        var key = SpriteAtlasKey.Of(layout);
        var prepared = _prepared;
        _prepared = null;
        var pixels = prepared?.GetAwaiter().GetResult() is { } ready && ready.key.AsSpan().SequenceEqual(key) ? ready : Serve(layout, key);
        origin = pixels.painted
            ? $"painted in {pixels.milliseconds:F0} ms ({(_cache is null ? "not kept" : $"not from the cache: {pixels.whyNotCached}")})"
            : $"read from {_cache!.FilePath} in {pixels.milliseconds:F0} ms";
        if (pixels.painted && _cache is { } cache) Save(() => Keep(cache, key, layout, pixels.data));
        return pixels.data;
    }

    /// <summary>Lets painted atlases be kept from now on, the one painted so far first.</summary>
    public void AllowWrites()
    {
        _mayWrite = true;
        if (_unsaved is { } pending) Save(pending);
        _unsaved = null;
    }

    /// <summary>Waits for the atlas being written, so a run that ends at once still leaves it for the next.</summary>
    public void FinishWriting() => _saving.GetAwaiter().GetResult();

    private void Save(Action keep)
    {
        if (_mayWrite) _saving = _saving.ContinueWith(_ => keep(), TaskScheduler.Default);
        else _unsaved = keep;
    }

    private Pixels Serve(SpriteAtlasLayout layout, byte[] key)
    {
        var clock = Stopwatch.StartNew();
        var whyNot = "";
        if (_cache?.TryLoad(key, layout, out whyNot) is { } kept) return new Pixels(layout, key, kept, false, whyNot, clock.Elapsed.TotalMilliseconds);
        var painted = MipChain.Build(SpriteAtlasBuilder.Paint(layout), layout.width, layout.height);
        return new Pixels(layout, key, painted, true, whyNot, clock.Elapsed.TotalMilliseconds);
    }

    private static void Keep(IconAtlasCache cache, byte[] key, SpriteAtlasLayout layout, byte[] pixels)
    {
        if (!cache.TrySave(key, layout, pixels, out var whyNot)) Log.Debug($"The icon atlas is not kept for the next start: {whyNot}");
    }

    private sealed record Pixels(SpriteAtlasLayout layout, byte[] key, byte[] data, bool painted, string whyNotCached, double milliseconds);
}
