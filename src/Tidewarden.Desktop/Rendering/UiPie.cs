using System.Numerics;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// A pie of a rectangle, textured with the matching part of a texture: a fan from the centre through the
/// start of the sweep, every corner the sweep passes, and its end. The rectangle's sides are straight, so
/// those points make the shape exactly.
/// </summary>
internal static class UiPie
{
    public static void Draw(uint textureId, Engine.UI.Layout.Rect rect, Rectangle source, float textureWidth, float textureHeight,
        float startDegrees, float sweepDegrees, Color color)
    {
        if (sweepDegrees == 0f || rect.isEmpty) return;
        var sweep = Math.Clamp(sweepDegrees, -360f, 360f);
        var center = rect.center;
        Span<float> angles = stackalloc float[7];
        var count = 0;
        angles[count++] = 0f;
        // Corners, as angles past the start in the direction of the sweep.
        Span<Vector2> corners = [new(rect.xMax, rect.yMax), new(rect.x, rect.yMax), new(rect.x, rect.y), new(rect.xMax, rect.y)];
        foreach (var corner in corners)
        {
            var degrees = MathF.Atan2(corner.Y - center.Y, corner.X - center.X) * 180f / MathF.PI;
            var past = Wrap((degrees - startDegrees) * MathF.Sign(sweep));
            if (past > 0f && past < MathF.Abs(sweep)) angles[count++] = past;
        }

        angles[count++] = MathF.Abs(sweep);
        angles[..count].Sort();

        // Triangles go in as quads with the last corner twice: Raylib draws everything 2D as quads, and a change
        // of mode would start a draw that forgets the texture. For the same reason the texture is set after Begin.
        Rlgl.CheckRenderBatchLimit(4 * (count - 1));
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = EdgePoint(rect, startDegrees);
        for (var i = 1; i < count; i++)
        {
            var next = EdgePoint(rect, startDegrees + angles[i] * MathF.Sign(sweep));
            Triangle(center, previous, next, rect, source, textureWidth, textureHeight);
            previous = next;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>Where a ray from the centre at an angle (clockwise on screen from the right) leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Engine.UI.Layout.Rect rect, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var half = rect.size * 0.5f;
        var reach = MathF.Min(MathF.Abs(cos) > 1e-6f ? half.X / MathF.Abs(cos) : float.PositiveInfinity,
            MathF.Abs(sin) > 1e-6f ? half.Y / MathF.Abs(sin) : float.PositiveInfinity);
        return rect.center + new Vector2(cos, sin) * reach;
    }

    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Engine.UI.Layout.Rect rect, Rectangle source, float tw, float th)
    {
        // Raylib culls clockwise triangles; with y pointing down that is a positive cross product.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f) (b, c) = (c, b);
        Vertex(a, rect, source, tw, th);
        Vertex(b, rect, source, tw, th);
        Vertex(c, rect, source, tw, th);
        Vertex(c, rect, source, tw, th);
    }

    private static void Vertex(Vector2 p, Engine.UI.Layout.Rect rect, Rectangle source, float tw, float th)
    {
        var u = (source.X + (p.X - rect.x) / rect.width * source.Width) / tw;
        var v = (source.Y + (p.Y - rect.y) / rect.height * source.Height) / th;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
