using System.Globalization;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;

namespace Tidewarden.Desktop.Fonts;

/// <summary>
/// The game's two faces: a bold Latin and Cyrillic face, and a CJK face for everything it lacks. A character
/// is drawn from the first face that has it. The glyphs loaded are the common Latin and Cyrillic range plus
/// whatever the current texts need (<see cref="Require"/>); a character met later that a face has is added
/// at the next <see cref="ApplyChanges"/>, which the renderer calls before it draws.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const string LatinFileName = "NotoSans-Bold.ttf";
    public const string CjkFileName = "WenQuanYiMicroHei.ttf";

    /// <summary>Glyphs are rendered this large and scaled down, so titles at the reference size stay sharp.</summary>
    public const int LatinBaseSize = 72;

    /// <summary>CJK texts bring thousands of glyphs, so a little smaller keeps their atlas within 4096 pixels.</summary>
    public const int CjkBaseSize = 56;

    private readonly HashSet<int> _required = [];
    private readonly HashSet<int> _met = [];
    private readonly HashSet<int> _reportedMissing = [];
    private readonly Dictionary<FontFace, FontRaster> _rendered = [];
    private bool _changed = true;

    private FontSet(FontFace latin, FontFace cjk)
    {
        Latin = latin;
        Cjk = cjk;
    }

    public FontFace Latin { get; }
    public FontFace Cjk { get; }

    /// <summary>Moves on every time glyphs are loaded.</summary>
    public int Version { get; private set; }

    /// <summary>Reads both faces' files (no glyphs yet); a missing or unreadable one is a ContentException naming it.</summary>
    public static FontSet Open(string folder) =>
        new(new FontFace(Path.Combine(folder, LatinFileName), LatinBaseSize), new FontFace(Path.Combine(folder, CjkFileName), CjkBaseSize));

    /// <summary>
    /// Reads both faces and renders the glyphs always loaded, on the CPU, so it may run on another thread while
    /// the game starts; the first <see cref="ApplyChanges"/> then only uploads them, unless the texts need others.
    /// </summary>
    public static FontSet OpenRendered(string folder)
    {
        var fonts = Open(folder);
        foreach (var (face, wanted) in fonts.WantedByFace())
            if (wanted.Count > 0) fonts._rendered[face] = face.Rasterize(wanted);
        return fonts;
    }

    /// <summary>The characters always loaded from the Latin face: ASCII, accented Latin, Cyrillic and common signs.</summary>
    public static IEnumerable<int> CommonCodepoints()
    {
        for (var c = 0x20; c <= 0x7E; c++) yield return c;
        for (var c = 0xA0; c <= 0x17F; c++) yield return c;
        for (var c = 0x400; c <= 0x45F; c++) yield return c;
        for (var c = 0x2010; c <= 0x203A; c++) yield return c;
        yield return 0x20AC;
        yield return 0x2116;
    }

    /// <summary>The face a character is drawn from, or null when neither has it.</summary>
    public FontFace? FaceFor(int codepoint) =>
        Latin.Info.Covers(codepoint) ? Latin : Cjk.Info.Covers(codepoint) ? Cjk : null;

    /// <summary>Sets what the current texts need; the glyphs follow at the next <see cref="ApplyChanges"/>.</summary>
    public void Require(IEnumerable<int> codepoints)
    {
        _required.Clear();
        _required.UnionWith(codepoints);
        _met.Clear();
        _changed = true;
    }

    /// <summary>Notes a character that is about to be drawn without a loaded glyph.</summary>
    public void NoteUnloaded(int codepoint)
    {
        if (FaceFor(codepoint) is null)
        {
            if (_reportedMissing.Add(codepoint))
                Log.Warning($"No font has the character U+{codepoint.ToString("X4", CultureInfo.InvariantCulture)}; it is drawn as '?'.");
            return;
        }

        if (_met.Add(codepoint)) _changed = true;
    }

    /// <summary>Loads the glyphs for what is needed now, face by face, where that changed. Call outside drawing.</summary>
    public void ApplyChanges()
    {
        if (!_changed) return;
        _changed = false;
        var loaded = false;
        foreach (var (face, wanted) in WantedByFace()) loaded |= LoadIfChanged(face, wanted);
        if (loaded) Version++;
    }

    /// <summary>The characters each face should hold now (with the '?' drawn for missing ones), those it has only.</summary>
    private IEnumerable<(FontFace face, HashSet<int> wanted)> WantedByFace()
    {
        var latin = new HashSet<int>(CommonCodepoints());
        var cjk = new HashSet<int>();
        foreach (var c in _required.Concat(_met))
        {
            var face = FaceFor(c);
            if (face == Latin) latin.Add(c);
            else if (face == Cjk) cjk.Add(c);
        }

        foreach (var (face, wanted) in new[] { (Latin, latin), (Cjk, cjk) })
        {
            wanted.RemoveWhere(c => !face.Info.Covers(c));
            if (wanted.Count > 0) wanted.Add('?');
            yield return (face, wanted);
        }
    }

    private bool LoadIfChanged(FontFace face, HashSet<int> wanted)
    {
        var rendered = _rendered.Remove(face, out var raster) ? raster : null;
        if (wanted.SetEquals(face.LoadedCodepoints))
        {
            rendered?.Discard();
            return false;
        }

        if (rendered is not null && rendered.GlyphCount == wanted.Count && Covers(rendered, wanted)) face.Adopt(rendered);
        else
        {
            rendered?.Discard();
            face.Load(wanted);
        }

        return true;
    }

    private static unsafe bool Covers(FontRaster raster, HashSet<int> wanted)
    {
        for (var i = 0; i < raster.GlyphCount; i++)
            if (!wanted.Contains(raster.Glyphs[i].Value)) return false;
        return true;
    }

    public LineMetrics GetLineMetrics(float fontSize)
    {
        var info = Latin.Info;
        var em = fontSize / info.UnitsPerEm;
        return new LineMetrics((info.Ascender - info.Descender + info.LineGap) * em, (info.Ascender + info.LineGap * 0.5f) * em);
    }

    /// <summary>The advance of a text at an em size: each character from its face, one without a face as '?'.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var units = 0f;
        foreach (var rune in text.EnumerateRunes()) units += AdvancePerEm(rune.Value);
        return units * fontSize;
    }

    /// <summary>How far a character moves the pen per unit of em size.</summary>
    public float AdvancePerEm(int codepoint)
    {
        if (codepoint == '\t') codepoint = ' ';
        var face = FaceFor(codepoint) ?? Latin;
        if (face.Info.Covers(codepoint)) return face.Info.Advance(codepoint) / (float)face.Info.UnitsPerEm;
        return Latin.Info.Advance('?') / (float)Latin.Info.UnitsPerEm;
    }

    public void Dispose()
    {
        foreach (var raster in _rendered.Values) raster.Discard();
        _rendered.Clear();
        Latin.Dispose();
        Cjk.Dispose();
    }
}
