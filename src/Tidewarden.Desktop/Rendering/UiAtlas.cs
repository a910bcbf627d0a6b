using System.Diagnostics;
using Raylib_cs;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// The scene's sprites painted into one texture, built when the window is attached and again whenever the
/// library changes. Sprites are painted at twice their unit size and mipmapped, so icons stay smooth from
/// inline-text size up to the reference size.
/// </summary>
internal sealed class UiAtlas : IDisposable
{
    private const float PixelsPerUnit = 2f;
    private const int Gutter = 6;

    private readonly HashSet<string> _reportedMissing = [];
    private SpriteAtlasImage? _image;
    private SpriteLibrary? _library;
    private Texture2D _texture;
    private int _version = -1;

    public Texture2D Texture => _texture;

    public void Update(SpriteLibrary library)
    {
        if (library == _library && library.version == _version) return;
        _library = library;
        _version = library.version;
        Unload();
        if (library.count == 0) return;

        var clock = Stopwatch.StartNew();
        _image = SpriteAtlasBuilder.Build(library.all, PixelsPerUnit, Gutter);
        Upload(_image);
        Log.Debug($"Icon atlas: {library.count} sprites in {_image.width}x{_image.height}, {clock.ElapsedMilliseconds} ms.");
    }

    /// <summary>The sprite's place in the atlas; a name the library lacks is reported once.</summary>
    public bool TryGet(string name, out SpriteAtlasEntry entry)
    {
        if (_image is not null && _image.entries.TryGetValue(name, out entry)) return true;
        entry = default;
        if (_reportedMissing.Add(name)) Log.Warning($"No sprite is named '{name}'; it is not drawn.");
        return false;
    }

    private unsafe void Upload(SpriteAtlasImage atlas)
    {
        fixed (byte* pixels = atlas.rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = atlas.width,
                Height = atlas.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            _texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref _texture);
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
    }

    private void Unload()
    {
        if (_texture.Id != 0) Raylib.UnloadTexture(_texture);
        _texture = default;
        _image = null;
    }

    public void Dispose() => Unload();
}
