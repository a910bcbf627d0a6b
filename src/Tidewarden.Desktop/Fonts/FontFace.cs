using System.Diagnostics;
using Raylib_cs;
using Tidewarden.Desktop.Rendering;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;
using Tidewarden.Game.Config;

namespace Tidewarden.Desktop.Fonts;

/// <summary>
/// One font file: what it covers and how it measures, read from the file, and the Raylib font holding the
/// glyphs loaded so far, rendered at <see cref="BaseSize"/> pixels (Raylib's size: ascender to descender).
/// </summary>
public sealed class FontFace : IDisposable
{
    /// <summary>Room around each glyph in the atlas, as Raylib leaves it for fonts it loads itself.</summary>
    private const int Padding = 4;

    /// <summary>Raylib renders glyph atlases in grey and alpha.</summary>
    private const int AtlasChannels = 2;

    private readonly Dictionary<int, int> _glyphIndex = [];
    private Font _font;
    private bool _loaded;

    public FontFace(string path, int baseSize)
    {
        Path = path;
        BaseSize = baseSize;
        try
        {
            Info = FontFileInfo.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw ContentException.At(path, "", $"the font cannot be read: {e.Message}");
        }
    }

    public string Path { get; }
    public string FileName => System.IO.Path.GetFileName(Path);
    public FontFileInfo Info { get; }
    public int BaseSize { get; }

    /// <summary>The Raylib font; valid once <see cref="Load"/> has run.</summary>
    public Font Font => _font;

    public IReadOnlyCollection<int> LoadedCodepoints => _glyphIndex.Keys;

    /// <summary>Raylib's size (ascender to descender) for one unit of em size.</summary>
    public float HeightPerEm => (Info.Ascender - Info.Descender) / (float)Info.UnitsPerEm;

    public float AscentPerEm => Info.Ascender / (float)Info.UnitsPerEm;

    /// <summary>
    /// Where Raylib puts the baseline in the glyph rectangles, in base-size pixels: it truncates the scaled
    /// ascender, and every glyph's vertical offset counts from there.
    /// </summary>
    public float BaselineInBasePixels => MathF.Floor(Info.Ascender * BaseSize / (float)(Info.Ascender - Info.Descender));

    public bool TryGetGlyph(int codepoint, out int index) => _glyphIndex.TryGetValue(codepoint, out index);

    /// <summary>
    /// Loads these characters (those the face has), replacing what was loaded; none leaves the face empty. A
    /// font Raylib could not make is a <see cref="ContentException"/>.
    /// </summary>
    public void Load(IEnumerable<int> codepoints) => Adopt(Rasterize(codepoints));

    /// <summary>
    /// Renders the glyphs of these characters (those the face has) into an atlas image, all on the CPU, so any
    /// thread may do it; <see cref="Adopt"/> then makes it the face's font on the window's thread. None gives an
    /// empty raster, which leaves the face empty.
    /// </summary>
    public unsafe FontRaster Rasterize(IEnumerable<int> codepoints)
    {
        var wanted = codepoints.Where(Info.Covers).ToHashSet();
        if (wanted.Count == 0) return FontRaster.Empty;

        // Raylib's atlas packing crashes on a set of blank glyphs only (a lone space), so one visible glyph always comes along.
        wanted.Add('?');
        var clock = Stopwatch.StartNew();
        var list = wanted.Order().ToArray();
        var data = File.ReadAllBytes(Path);
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = list)
            glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, points, list.Length, FontType.Default);
        if (glyphs is null) throw ContentException.At(Path, "", "Raylib could not load the font (it read no glyphs from it).");

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, list.Length, BaseSize, Padding, 0);
        // Drawn text reads only the texture, but Raylib's own text images read each glyph's image, as it keeps them.
        for (var i = 0; i < list.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }

        // Scaled far down for captions, the glyphs need mipmaps to stay smooth; made here, not by the GPU on the window's thread.
        var pixels = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * AtlasChannels);
        var chain = new FontAtlasPixels(atlas.Width, atlas.Height, MipChain.LevelCount(atlas.Width, atlas.Height),
            MipChain.Build(pixels, atlas.Width, atlas.Height, AtlasChannels));
        Raylib.UnloadImage(atlas);
        return new FontRaster(glyphs, recs, list.Length, chain, clock.Elapsed.TotalMilliseconds);
    }

    /// <summary>Makes the raster the face's font (uploading its atlas), replacing what was loaded. Call on the window's thread.</summary>
    public unsafe void Adopt(FontRaster raster)
    {
        if (raster.GlyphCount == 0)
        {
            Unload();
            return;
        }

        var clock = Stopwatch.StartNew();
        var font = new Font
        {
            BaseSize = BaseSize, GlyphCount = raster.GlyphCount, GlyphPadding = Padding,
            Glyphs = raster.Glyphs, Recs = raster.Recs, Texture = Upload(raster.Atlas),
        };
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            throw ContentException.At(Path, "", "Raylib could not load the font (its glyphs made no texture).");
        }

        Unload();
        _font = font;
        _loaded = true;
        GpuResources.Loaded(GpuKind.Texture);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        for (var i = 0; i < font.GlyphCount; i++) _glyphIndex[font.Glyphs[i].Value] = i;
        Log.Debug($"Font {FileName}: {font.GlyphCount} glyphs at {BaseSize} px in a {font.Texture.Width}x{font.Texture.Height} atlas, " +
                  $"{raster.Milliseconds:F0} ms to render, {clock.Elapsed.TotalMilliseconds:F0} ms to upload.");
    }

    private static unsafe Texture2D Upload(FontAtlasPixels atlas)
    {
        fixed (byte* data = atlas.Chain)
            return Raylib.LoadTextureFromImage(new Image
            {
                Data = data, Width = atlas.Width, Height = atlas.Height, Mipmaps = atlas.Levels, Format = PixelFormat.UncompressedGrayAlpha,
            });
    }

    private void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadFont(_font);
        GpuResources.Unloaded(GpuKind.Texture);
        _glyphIndex.Clear();
        _loaded = false;
    }

    public void Dispose() => Unload();
}
