using System.Numerics;
using Raylib_cs;
using Tidewarden.Desktop.Fonts;
using Rectangle = Raylib_cs.Rectangle;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// Draws laid-out glyph runs with the game's fonts, glyph by glyph, each from the face that has it, on the
/// baseline the layout gives and advancing exactly as <see cref="FontTextMeasurer"/> measured. The CJK face
/// has no bold, so its glyphs are drawn twice a hair apart to match the weight of the bold Latin face.
/// </summary>
internal sealed class UiTextPainter(FontSet fonts)
{
    /// <summary>The shadow is drawn a few times a fraction of a pixel apart, which softens its edge.</summary>
    private static readonly Vector2[] ShadowTaps = [new(-0.4f, -0.4f), new(0.4f, -0.4f), new(-0.4f, 0.4f), new(0.4f, 0.4f)];

    private const float CjkEmboldenPerEm = 0.035f;

    /// <summary>
    /// A run whose top-left corner is at <paramref name="topLeft"/> (screen pixels); <paramref name="scale"/>
    /// turns layout units into pixels on each axis.
    /// </summary>
    public void DrawRun(string text, Vector2 topLeft, float fontSize, Vector2 scale, Engine.Color color)
    {
        var baseline = topLeft.Y + fonts.GetLineMetrics(fontSize).ascent * scale.Y;
        DrawLine(text, new Vector2(topLeft.X, baseline), fontSize, scale, color.ToRaylib());
    }

    /// <summary>The run's soft shadow, offset by <paramref name="offset"/> pixels.</summary>
    public void DrawShadow(string text, Vector2 topLeft, float fontSize, Vector2 scale, Engine.Color color, Vector2 offset)
    {
        var baseline = topLeft.Y + fonts.GetLineMetrics(fontSize).ascent * scale.Y;
        // Each tap lets the same share through, so where all four overlap the shadow has the colour's own alpha.
        var tap = color with { a = (byte)MathF.Round(255f * (1f - MathF.Pow(1f - color.a / 255f, 1f / ShadowTaps.Length))) };
        foreach (var jitter in ShadowTaps)
            DrawLine(text, new Vector2(topLeft.X, baseline) + offset + jitter, fontSize, scale, tap.ToRaylib());
    }

    private unsafe void DrawLine(string text, Vector2 pen, float fontSize, Vector2 scale, Color color)
    {
        var em = new Vector2(fontSize) * scale;
        foreach (var rune in text.AsSpan().EnumerateRunes())
        {
            var codepoint = rune.Value;
            var advance = fonts.AdvancePerEm(codepoint) * em.X;
            var face = fonts.FaceFor(codepoint);
            if (face is null)
            {
                fonts.NoteUnloaded(codepoint);
                face = fonts.Latin;
                codepoint = '?';
            }

            if (!face.TryGetGlyph(codepoint, out var index))
            {
                fonts.NoteUnloaded(codepoint);
                pen.X += advance;
                continue;
            }

            var font = face.Font;
            var rect = font.Recs[index];
            if (rect.Width > 0f && rect.Height > 0f)
            {
                var glyph = font.Glyphs[index];
                var k = em * face.HeightPerEm / face.BaseSize;
                var pad = font.GlyphPadding;
                var top = MathF.Round(pen.Y - face.BaselineInBasePixels * k.Y);
                var to = new Rectangle(pen.X + (glyph.OffsetX - pad) * k.X, top + (glyph.OffsetY - pad) * k.Y,
                    (rect.Width + 2 * pad) * k.X, (rect.Height + 2 * pad) * k.Y);
                var from = new Rectangle(rect.X - pad, rect.Y - pad, rect.Width + 2 * pad, rect.Height + 2 * pad);
                Raylib.DrawTexturePro(font.Texture, from, to, Vector2.Zero, 0f, color);
                if (face == fonts.Cjk)
                {
                    to.X += CjkEmboldenPerEm * em.X;
                    Raylib.DrawTexturePro(font.Texture, from, to, Vector2.Zero, 0f, color);
                }
            }

            pen.X += advance;
        }
    }
}
