using Raylib_cs;

namespace Tidewarden.Desktop.Fonts;

/// <summary>
/// A face's glyphs rendered into an atlas image with its mipmaps, not yet a texture (<see cref="FontFace.Rasterize"/>);
/// the glyph and rectangle arrays are Raylib's own and pass to the font that <see cref="FontFace.Adopt"/> makes
/// of them.
/// </summary>
public sealed unsafe class FontRaster(GlyphInfo* glyphs, Rectangle* recs, int glyphCount, FontAtlasPixels atlas, double milliseconds)
{
    public static readonly FontRaster Empty = new(null, null, 0, default, 0);

    public GlyphInfo* Glyphs { get; } = glyphs;
    public Rectangle* Recs { get; } = recs;
    public int GlyphCount { get; } = glyphCount;
    public FontAtlasPixels Atlas { get; } = atlas;
    public double Milliseconds { get; } = milliseconds;

    /// <summary>Frees a raster no font was made of.</summary>
    public void Discard()
    {
        if (GlyphCount == 0) return;
        Raylib.UnloadFontData(Glyphs, GlyphCount);
        Raylib.MemFree(Recs);
    }
}

/// <summary>A glyph atlas's grey-and-alpha pixels followed by their mipmap levels.</summary>
public readonly record struct FontAtlasPixels(int Width, int Height, int Levels, byte[] Chain);
