using System.Diagnostics;
using Raylib_cs;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// The scene's sprites painted into one texture, built when the window is attached and again whenever the
/// library changes. Sprites are painted at twice their unit size with a full chain of mipmaps, so icons stay
/// smooth from inline-text size up to the reference size. The pixels come from an <see cref="IconAtlasSource"/>,
/// which may have them ready from the start-up cache.
/// </summary>
internal sealed class UiAtlas(IconAtlasSource source) : IDisposable
{
    private const float PixelsPerUnit = 2f;
    private const int Gutter = 6;

    private readonly HashSet<string> _reportedMissing = [];
    private SpriteAtlasLayout? _layout;
    private byte[]? _preloadedKey;
    private string _preloadNote = "";
    private SpriteLibrary? _library;
    private Texture2D _texture;
    private int _version = -1;

    public Texture2D Texture => _texture;

    /// <summary>Where the atlas puts these sprites.</summary>
    public static SpriteAtlasLayout LayoutOf(IReadOnlyCollection<VectorSprite> sprites) => SpriteAtlasBuilder.Layout(sprites, PixelsPerUnit, Gutter);

    /// <summary>
    /// Uploads the atlas of the sprites prepared ahead, while the window waits for the game to be built; the
    /// scene's library takes it as it is when it holds the very same sprites.
    /// </summary>
    public void Preload()
    {
        if (_layout is not null || source.PreparedLayout() is not { } layout) return;
        // Told when the scene takes it: the log has no file yet.
        _preloadNote = Upload(layout, source.PixelsFor(layout, out var origin)) + $" before the scene, {origin}";
        _preloadedKey = SpriteAtlasKey.Of(layout);
    }

    public void Update(SpriteLibrary library)
    {
        if (library == _library && library.version == _version) return;
        _library = library;
        _version = library.version;
        var layout = library.count == 0 ? null : LayoutOf(library.all);
        var preloaded = _preloadedKey;
        _preloadedKey = null;
        if (layout is not null && preloaded is not null && SpriteAtlasKey.Of(layout).AsSpan().SequenceEqual(preloaded))
        {
            _layout = layout;
            Log.Debug(_preloadNote + ".");
            return;
        }

        Unload();
        if (layout is null) return;
        var pixels = source.PixelsFor(layout, out var origin);
        Log.Debug(Upload(layout, pixels) + $", {origin}.");
    }

    /// <summary>The sprite's place in the atlas; a name the library lacks is reported once.</summary>
    public bool TryGet(string name, out SpriteAtlasEntry entry)
    {
        if (_layout is not null && _layout.entries.TryGetValue(name, out entry)) return true;
        entry = default;
        if (_reportedMissing.Add(name)) Log.Warning($"No sprite is named '{name}'; it is not drawn.");
        return false;
    }

    /// <summary>Makes the texture; says so for the log.</summary>
    private unsafe string Upload(SpriteAtlasLayout layout, byte[] pixels)
    {
        var clock = Stopwatch.StartNew();
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = layout.width,
                Height = layout.height,
                Mipmaps = MipChain.LevelCount(layout.width, layout.height),
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            _texture = Raylib.LoadTextureFromImage(image);
        }

        GpuResources.Loaded(GpuKind.Texture);
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
        _layout = layout;
        return $"Icon atlas: {layout.entries.Count} sprites in {layout.width}x{layout.height}, uploaded in {clock.Elapsed.TotalMilliseconds:F0} ms";
    }

    private void Unload()
    {
        if (_texture.Id != 0)
        {
            Raylib.UnloadTexture(_texture);
            GpuResources.Unloaded(GpuKind.Texture);
        }

        _texture = default;
        _layout = null;
    }

    public void Dispose()
    {
        Unload();
        source.FinishWriting();
    }
}
