using System.Numerics;
using Raylib_cs;
using Tidewarden.Desktop.Fonts;
using Tidewarden.Desktop.Startup;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI;
using Tidewarden.Engine.UI.Controls;
using Image = Tidewarden.Engine.UI.Controls.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// The interface canvases over the world, in the order the interface tree gives: images as atlas sprites
/// (whole, sliced or filled) or as (rounded) rectangles with their fill and outline, labels with the game's
/// fonts and inline sprites, masks as scissor rectangles. The whole pass can be moved by a pixel offset (the
/// view shake), masks included.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private const int CornerSegments = 8;

    private readonly List<UiDrawItem> _items = [];
    private readonly FontSet _fonts;
    private readonly UiTextPainter _text;
    private readonly UiAtlas _atlas;
    private LanguageGlyphs? _languageGlyphs;
    private Engine.UI.Layout.Rect? _scissor;
    private Vector2 _offset;

    /// <summary>
    /// Opens the fonts in the folder and loads their common glyphs (a font that fails stops the start), taking
    /// what was prepared ahead; without a preparation, the fonts are read and the icons painted on the spot.
    /// </summary>
    public UiRenderer(string fontFolder, WindowPreparation? prepared = null)
    {
        _atlas = new UiAtlas(prepared?.Icons ?? IconAtlasSource.PaintOnly());
        _fonts = prepared?.TakeFonts(fontFolder) ?? FontSet.Open(fontFolder);
        _fonts.ApplyChanges();
        _text = new UiTextPainter(_fonts);
    }

    /// <summary>
    /// Makes the scene's labels measure with these fonts, loads the glyphs its language needs (and follows
    /// changes of language), and paints its sprites into the atlas.
    /// </summary>
    public void Attach(Engine.Scene scene)
    {
        _languageGlyphs?.Dispose();
        _languageGlyphs = LanguageGlyphs.Follow(_fonts);
        _fonts.ApplyChanges();
        _atlas.Update(scene.Ui.Sprites);
        scene.Ui.TextMeasurer = new FontTextMeasurer(_fonts, scene.Ui.Sprites);
    }

    /// <summary>Uploads the icons prepared ahead, before any scene is attached.</summary>
    public void PreloadIcons() => _atlas.Preload();

    public void Draw(Engine.Scene scene, Vector2 offset)
    {
        _fonts.ApplyChanges();
        _atlas.Update(scene.Ui.Sprites);
        _offset = offset;
        var moved = offset != Vector2.Zero;
        if (moved)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(offset.X, offset.Y, 0f);
        }

        scene.Ui.CollectDrawList(_items);
        foreach (var item in _items)
        {
            Clip(item.clip);
            switch (item.graphic)
            {
                case Image image:
                    DrawImage(image, item);
                    break;
                case Label label:
                    DrawLabel(label, item);
                    break;
            }
        }

        Clip(null);
        _items.Clear();
        if (moved)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.PopMatrix();
        }
    }

    /// <summary>Scissor rectangles are in window pixels, which the offset does not move, so it is added here.</summary>
    private void Clip(Engine.UI.Layout.Rect? clip)
    {
        if (clip == _scissor) return;
        if (_scissor is not null) Raylib.EndScissorMode();
        _scissor = clip;
        if (clip is { } c)
            Raylib.BeginScissorMode((int)MathF.Floor(c.x + _offset.X), (int)MathF.Floor(c.y + _offset.Y),
                (int)MathF.Ceiling(c.width), (int)MathF.Ceiling(c.height));
    }

    private void DrawImage(Image image, in UiDrawItem item)
    {
        var scale = MathF.Min(item.pixelScale.X, item.pixelScale.Y);
        var rect = item.rect;
        var radius = image.cornerRadius * scale;
        if (image.spriteId.Length > 0)
        {
            if (_atlas.TryGet(image.spriteId, out var entry) && item.color.a > 0 && !rect.isEmpty)
                UiSpritePainter.Draw(_atlas.Texture, image, entry, rect, scale, item.color);
        }
        else if (image.type == ImageType.Filled && image.fillMethod == FillMethod.Radial360)
        {
            DrawRadialFill(image, rect, item.color);
            return;
        }
        else
        {
            var fill = image.GetFillRect(rect);
            if (!fill.isEmpty && item.color.a > 0) DrawRounded(fill, radius, item.color);
        }

        var outline = image.outlineWidth * scale;
        var outlineColor = image.outlineColor with { a = (byte)MathF.Round(image.outlineColor.a * item.alpha) };
        if (outline > 0f && outlineColor.a > 0 && !rect.isEmpty) DrawOutline(rect, radius, outline, outlineColor);
    }

    private static void DrawRounded(Engine.UI.Layout.Rect rect, float radius, Engine.Color color)
    {
        var r = rect.ToRaylib();
        if (radius <= 0.5f) Raylib.DrawRectangleRec(r, color.ToRaylib());
        else Raylib.DrawRectangleRounded(r, Roundness(rect, radius), CornerSegments, color.ToRaylib());
    }

    /// <summary>The outline lies inside the rectangle, so a panel keeps the size it was laid out at.</summary>
    private static void DrawOutline(Engine.UI.Layout.Rect rect, float radius, float width, Engine.Color color)
    {
        var inset = new Engine.UI.Layout.Rect(rect.x + width, rect.y + width, rect.width - 2 * width, rect.height - 2 * width);
        if (inset.isEmpty)
        {
            DrawRounded(rect, radius, color);
            return;
        }

        var innerRadius = MathF.Max(0f, radius - width);
        if (innerRadius <= 0.5f) Raylib.DrawRectangleLinesEx(rect.ToRaylib(), width, color.ToRaylib());
        else Raylib.DrawRectangleRoundedLinesEx(inset.ToRaylib(), Roundness(inset, innerRadius), CornerSegments, width, color.ToRaylib());
    }

    /// <summary>A plain radial fill is a pie of the circle inside the rectangle.</summary>
    private static void DrawRadialFill(Image image, Engine.UI.Layout.Rect rect, Engine.Color color)
    {
        var (start, sweep) = image.GetRadialFill();
        if (sweep == 0f || color.a == 0) return;
        var centre = new Vector2(rect.center.X, rect.center.Y);
        var radius = MathF.Min(rect.width, rect.height) * 0.5f;
        var from = sweep > 0 ? start : start + sweep;
        Raylib.DrawCircleSector(centre, radius, from, from + MathF.Abs(sweep), 48, color.ToRaylib());
    }

    private void DrawLabel(Label label, in UiDrawItem item)
    {
        if (label.text.Length == 0) return;
        var layout = label.GetLayout();
        var origin = item.rect.position;
        var scale = item.pixelScale;
        var shadowOffset = label.shadowOffset * scale;
        var shadow = label.shadowColor with { a = (byte)MathF.Round(label.shadowColor.a * item.alpha) };
        var runs = layout.runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var at = origin + run.position * scale;
            var color = run.color is { } own ? own with { a = (byte)MathF.Round(own.a * item.alpha) } : item.color;
            if (color.a == 0) continue;
            if (label.shadow && shadow.a > 0) _text.DrawShadow(run.text, at, run.fontSize, scale, shadow, shadowOffset);
            _text.DrawRun(run.text, at, run.fontSize, scale, color);
        }

        DrawInlineSprites(layout, origin, scale, item.alpha);
    }

    /// <summary>Inline pictures keep their own colours, as icons do; only the label's fading applies.</summary>
    private void DrawInlineSprites(TextLayoutResult layout, Vector2 origin, Vector2 scale, float alpha)
    {
        var sprites = layout.sprites;
        if (sprites.Count == 0) return;
        var tint = Engine.Color.White.WithAlpha(alpha).ToRaylib();
        for (var i = 0; i < sprites.Count; i++)
        {
            var box = sprites[i];
            if (!_atlas.TryGet(box.spriteName, out var entry)) continue;
            var to = new Rectangle(origin + box.position * scale, box.size * scale);
            Raylib.DrawTexturePro(_atlas.Texture, entry.AtlasArea(), to, Vector2.Zero, 0f, tint);
        }
    }

    /// <summary>Raylib's roundness: the corner radius as a fraction of half the shorter side.</summary>
    private static float Roundness(Engine.UI.Layout.Rect rect, float radius) =>
        Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(rect.width, rect.height)), 0f, 1f);

    public void Dispose()
    {
        _languageGlyphs?.Dispose();
        _atlas.Dispose();
        _fonts.Dispose();
    }
}
