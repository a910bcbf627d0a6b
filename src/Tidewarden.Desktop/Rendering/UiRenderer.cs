using System.Numerics;
using Raylib_cs;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI;
using Image = Tidewarden.Engine.UI.Image;
using Rectangle = Raylib_cs.Rectangle;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// The interface canvases over the world, in the order the interface tree gives: images as (rounded)
/// rectangles with their fill and outline, labels with Raylib's built-in font. Atlas sprites and the game's own
/// fonts come later; until then an image with a sprite shows as its shape in its colour.
/// </summary>
internal sealed class UiRenderer
{
    private const int CornerSegments = 8;

    private readonly List<UiDrawItem> _items = [];
    private Engine.UI.Rect? _scissor;

    public ITextMeasurer Measurer { get; } = new DefaultFontMeasurer();

    public void Draw(Engine.Scene scene)
    {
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
    }

    private void Clip(Engine.UI.Rect? clip)
    {
        if (clip == _scissor) return;
        if (_scissor is not null) Raylib.EndScissorMode();
        _scissor = clip;
        if (clip is { } c) Raylib.BeginScissorMode((int)c.x, (int)c.y, (int)MathF.Ceiling(c.width), (int)MathF.Ceiling(c.height));
    }

    private static void DrawImage(Image image, in UiDrawItem item)
    {
        var scale = MathF.Min(item.pixelScale.X, item.pixelScale.Y);
        var rect = item.rect;
        if (image.type == ImageType.Filled && image.fillMethod == FillMethod.Radial360)
        {
            DrawRadialFill(image, rect, item.color);
            return;
        }

        var fill = image.GetFillRect(rect);
        var radius = image.cornerRadius * scale;
        if (!fill.isEmpty && item.color.a > 0) DrawRounded(fill, radius, item.color);

        var outline = image.outlineWidth * scale;
        var outlineColor = image.outlineColor with { a = (byte)MathF.Round(image.outlineColor.a * item.alpha) };
        if (outline > 0f && outlineColor.a > 0 && !rect.isEmpty) DrawOutline(rect, radius, outline, outlineColor);
    }

    private static void DrawRounded(Engine.UI.Rect rect, float radius, Engine.Color color)
    {
        var r = ToRaylib(rect);
        if (radius <= 0.5f) Raylib.DrawRectangleRec(r, color.ToRaylib());
        else Raylib.DrawRectangleRounded(r, Roundness(rect, radius), CornerSegments, color.ToRaylib());
    }

    /// <summary>The outline lies inside the rectangle, so a panel keeps the size it was laid out at.</summary>
    private static void DrawOutline(Engine.UI.Rect rect, float radius, float width, Engine.Color color)
    {
        var inset = new Engine.UI.Rect(rect.x + width, rect.y + width, rect.width - 2 * width, rect.height - 2 * width);
        if (inset.isEmpty)
        {
            DrawRounded(rect, radius, color);
            return;
        }

        var innerRadius = MathF.Max(0f, radius - width);
        if (innerRadius <= 0.5f) Raylib.DrawRectangleLinesEx(ToRaylib(rect), width, color.ToRaylib());
        else Raylib.DrawRectangleRoundedLinesEx(ToRaylib(inset), Roundness(inset, innerRadius), CornerSegments, width, color.ToRaylib());
    }

    private static void DrawRadialFill(Image image, Engine.UI.Rect rect, Engine.Color color)
    {
        var (start, sweep) = image.GetRadialFill();
        if (sweep == 0f || color.a == 0) return;
        var centre = new Vector2(rect.center.X, rect.center.Y);
        var radius = MathF.Min(rect.width, rect.height) * 0.5f;
        var from = sweep > 0 ? start : start + sweep;
        Raylib.DrawCircleSector(centre, radius, from, from + MathF.Abs(sweep), 48, color.ToRaylib());
    }

    private static void DrawLabel(Label label, in UiDrawItem item)
    {
        if (label.text.Length == 0) return;
        var layout = label.GetLayout();
        var origin = item.rect.position;
        var scale = item.pixelScale;
        var shadowOffset = label.shadowOffset * scale;
        var shadow = label.shadowColor with { a = (byte)MathF.Round(label.shadowColor.a * item.alpha) };
        foreach (var run in layout.runs)
        {
            var at = origin + run.position * scale;
            var size = run.fontSize * scale.Y;
            var color = run.color is { } own ? own with { a = (byte)MathF.Round(own.a * item.alpha) } : item.color;
            if (label.shadow && shadow.a > 0) DrawText(run.text, at + shadowOffset, size, run.bold, shadow);
            DrawText(run.text, at, size, run.bold, color);
        }
    }

    private static void DrawText(string text, Vector2 at, float size, bool bold, Engine.Color color)
    {
        var font = Raylib.GetFontDefault();
        var spacing = DefaultFontMeasurer.Spacing(size);
        Raylib.DrawTextEx(font, text, at, size, spacing, color.ToRaylib());
        if (bold) Raylib.DrawTextEx(font, text, at + new Vector2(DefaultFontMeasurer.BoldOffset, 0), size, spacing, color.ToRaylib());
    }

    /// <summary>Raylib's roundness: the corner radius as a fraction of half the shorter side.</summary>
    private static float Roundness(Engine.UI.Rect rect, float radius) =>
        Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(rect.width, rect.height)), 0f, 1f);

    private static Rectangle ToRaylib(Engine.UI.Rect r) => new(r.x, r.y, r.width, r.height);
}
