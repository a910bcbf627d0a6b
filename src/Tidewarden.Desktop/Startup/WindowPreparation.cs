using Tidewarden.Desktop.Fonts;
using Tidewarden.Desktop.Rendering;
using Tidewarden.Engine.Graphics.Sprites;

namespace Tidewarden.Desktop.Startup;

/// <summary>
/// What the window needs that can be made before it opens, begun on other threads as the process starts, while
/// the content loads and the scene is built: the fonts read with their common glyphs rendered, and the icon
/// atlas's pixels (from the start-up cache, or painted). Only the uploads are left to the window's thread.
/// </summary>
public sealed class WindowPreparation
{
    private readonly string _fontFolder;
    private Task<FontSet>? _fonts;

    private WindowPreparation(string fontFolder, IconAtlasSource icons)
    {
        _fontFolder = fontFolder;
        Icons = icons;
    }

    public IconAtlasSource Icons { get; }

    /// <summary>Starts the fonts of the folder and, when given, the icon atlas of these sprites.</summary>
    public static WindowPreparation Begin(string fontFolder, IconAtlasSource icons, Func<IReadOnlyCollection<VectorSprite>>? sprites)
    {
        var preparation = new WindowPreparation(fontFolder, icons) { _fonts = Task.Run(() => FontSet.OpenRendered(fontFolder)) };
        if (sprites is not null) icons.Prepare(sprites);
        return preparation;
    }

    /// <summary>
    /// The fonts prepared for this folder (waiting for them if need be; a font that could not be read throws here,
    /// as it would have on the spot), or none when they were taken or made for another folder.
    /// </summary>
    internal FontSet? TakeFonts(string fontFolder)
    {
        var fonts = _fonts;
        _fonts = null;
        return fonts is not null && Path.GetFullPath(fontFolder) == Path.GetFullPath(_fontFolder) ? fonts.GetAwaiter().GetResult() : null;
    }
}
