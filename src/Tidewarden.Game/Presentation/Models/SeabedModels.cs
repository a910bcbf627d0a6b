using System.Numerics;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models;

/// <summary>The sea floor of the side view: dark lumps of rock and strands of weed, standing on y = 0.</summary>
public static class SeabedModels
{
    /// <summary>A mound of rock, wide and low, with a smaller lump leaning on it.</summary>
    public static Mesh Rocks()
    {
        var b = new MeshBuilder { transform = Matrix4x4.CreateScale(2.6f, 1.9f, 1.6f) };
        b.AddSphere(Vector3.Zero, 1f, 1, ScenePalette.SeabedRock);
        b.transform = Matrix4x4.CreateScale(1.3f, 1.1f, 1.1f) * Matrix4x4.CreateTranslation(2.2f, 0.2f, -0.3f);
        b.AddSphere(Vector3.Zero, 1f, 0, ScenePalette.SeabedRock);
        return b.Build("seabed rocks");
    }

    /// <summary>
    /// The floor itself, seen side on: a slab whose top rolls gently in long and short swells across its width,
    /// running down to <paramref name="thickness"/> below y = 0.
    /// </summary>
    public static Mesh Bed(float halfWidth, float thickness, float depth)
    {
        const float step = 1.5f;
        var top = new List<Vector2>();
        for (var x = halfWidth; x >= -halfWidth - 1e-3f; x -= step)
            top.Add(new Vector2(x, 0.45f * MathF.Sin(x / 5.3f) + 0.25f * MathF.Sin(x / 2.1f + 1f)));
        top.Add(new Vector2(-halfWidth, -thickness));
        top.Add(new Vector2(halfWidth, -thickness));
        return new MeshBuilder().AddExtrusion(top.ToArray(), depth, ScenePalette.SeabedRock).Build("sea bed");
    }

    /// <summary>A strand of weed in the XY plane, rooted at the origin, curving as it rises and narrowing to its tip.</summary>
    public static Mesh Weed(float height)
    {
        const int segments = 8;
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        for (var i = 0; i <= segments; i++)
        {
            var t = i / (float)segments;
            var bend = 0.35f * MathF.Sin(t * MathF.PI * 1.6f) * t;
            var halfWidth = 0.26f * (1f - t) + 0.05f;
            left.Add(new Vector2(bend - halfWidth, t * height));
            right.Add(new Vector2(bend + halfWidth, t * height));
        }

        right.Reverse();
        var outline = left.Concat(right).ToArray();
        return new MeshBuilder().AddExtrusion(outline, 0.12f, ScenePalette.Weed).Build("weed");
    }
}
