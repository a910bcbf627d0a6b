using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Presentation.Models;

namespace Tidewarden.Game.Combat.Stage;

/// <summary>The backdrop of the side view, drawn facing −Z (the combat camera looks along +Z).</summary>
public static class StageModels
{
    /// <summary>
    /// The sky: pale at the horizon (y = 0), clearing to the upper blue by <paramref name="blendHeight"/> and
    /// staying so to the top, in bands so the blend is smooth on a low-poly wall.
    /// </summary>
    public static Mesh Sky(float halfWidth, float height, float blendHeight)
    {
        const int bands = 6;
        var levels = new float[bands + 3];
        levels[0] = -4f;
        for (var i = 0; i <= bands; i++) levels[i + 1] = blendHeight * i / bands;
        levels[^1] = MathF.Max(height, blendHeight + 1f);
        var b = new MeshBuilder();
        for (var i = 0; i + 1 < levels.Length; i++)
            FacingQuad(b, -halfWidth, halfWidth, levels[i], levels[i + 1], SkyAt(levels[i], blendHeight), SkyAt(levels[i + 1], blendHeight));

        return b.Build("sky");
    }

    /// <summary>A far island as a soft mound on the horizon: a silhouette faded towards the sky, its foot at y = 0.</summary>
    public static Mesh FarIsland(float width, float height, Color color)
    {
        const int steps = 12;
        var outline = new Vector2[steps + 3];
        outline[0] = new Vector2(width * 0.5f, -1f);
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var x = width * (0.5f - t);
            // A broad dome with a second, smaller rise, so the horizon is not a row of equal bumps.
            var dome = MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow(2f * t - 1f, 2)));
            var rise = 0.25f * MathF.Exp(-MathF.Pow((t - 0.3f) * 6f, 2));
            outline[i + 1] = new Vector2(x, height * (dome * 0.85f + rise));
        }

        outline[^1] = new Vector2(-width * 0.5f, -1f);
        return new MeshBuilder().AddExtrusion(outline, 0.2f, color).Build("far island");
    }

    /// <summary>
    /// A ray of light from the surface into the depths: a long, widening quad hanging from its origin, leaning
    /// sideways by <paramref name="lean"/> over its length, bright at the top and gone at the bottom.
    /// </summary>
    public static Mesh LightShaft(float length, float topWidth, float bottomWidth, float lean, float alpha)
    {
        var top = ScenePalette.Foam.WithAlpha(alpha);
        var bottom = ScenePalette.Foam.WithAlpha(0f);
        var b = new MeshBuilder();
        Vector3 topLeft = new(-topWidth * 0.5f, 0, 0), topRight = new(topWidth * 0.5f, 0, 0);
        Vector3 bottomLeft = new(lean - bottomWidth * 0.5f, -length, 0), bottomRight = new(lean + bottomWidth * 0.5f, -length, 0);
        b.AddTriangle(bottomLeft, topLeft, topRight, bottom, top, top);
        b.AddTriangle(bottomLeft, topRight, bottomRight, bottom, top, bottom);
        return b.Build("light shaft");
    }

    private static Color SkyAt(float y, float blendHeight) =>
        Color.Lerp(ScenePalette.SkyHorizon, ScenePalette.SkyTop, blendHeight <= 0 ? 1f : y / blendHeight);

    private static void FacingQuad(MeshBuilder b, float x0, float x1, float y0, float y1, Color bottom, Color top)
    {
        Vector3 a = new(x0, y0, 0), bb = new(x0, y1, 0), c = new(x1, y1, 0), d = new(x1, y0, 0);
        b.AddTriangle(a, bb, c, bottom, top, top);
        b.AddTriangle(a, c, d, bottom, top, bottom);
    }
}
