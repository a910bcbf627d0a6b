using System.Diagnostics;
using Raylib_cs;
using Tidewarden.Engine;
using Tidewarden.Game.Config;

namespace Tidewarden.Desktop.Fonts;

/// <summary>
/// One font file: what it covers and how it measures, read from the file, and the Raylib font holding the
/// glyphs loaded so far, rendered at <see cref="BaseSize"/> pixels (Raylib's size: ascender to descender).
/// </summary>
public sealed class FontFace : IDisposable
{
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
    /// font Raylib could not make, which it reports by handing back its own built-in font, is a
    /// <see cref="ContentException"/>.
    /// </summary>
    public unsafe void Load(IEnumerable<int> codepoints)
    {
        var wanted = codepoints.Where(Info.Covers).ToHashSet();
        if (wanted.Count == 0)
        {
            Unload();
            return;
        }

        // Raylib's atlas packing crashes on a set of blank glyphs only (a lone space), so one visible glyph always comes along.
        wanted.Add('?');
        var clock = Stopwatch.StartNew();
        var list = wanted.Order().ToArray();
        var font = Raylib.LoadFontEx(Path, BaseSize, list, list.Length);
        var builtIn = Raylib.GetFontDefault();
        if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == builtIn.Texture.Id)
            throw ContentException.At(Path, "", "Raylib could not load the font (it gave back its built-in font).");

        Unload();
        _font = font;
        _loaded = true;
        // Scaled far down for captions, the glyphs need mipmaps to stay smooth.
        Raylib.GenTextureMipmaps(ref _font.Texture);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        for (var i = 0; i < font.GlyphCount; i++) _glyphIndex[font.Glyphs[i].Value] = i;
        Log.Debug($"Font {FileName}: {font.GlyphCount} glyphs at {BaseSize} px in a {font.Texture.Width}x{font.Texture.Height} atlas, {clock.ElapsedMilliseconds} ms.");
    }

    private void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadFont(_font);
        _glyphIndex.Clear();
        _loaded = false;
    }

    public void Dispose() => Unload();
}
