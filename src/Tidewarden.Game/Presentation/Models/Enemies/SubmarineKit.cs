using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models.Enemies;

/// <summary>The fittings most enemy hulls share, sized by the caller so each kind keeps its own proportions.</summary>
internal static class SubmarineKit
{
    /// <summary>
    /// A conning tower standing on the back: its foot from <paramref name="back"/> to <paramref name="front"/> at
    /// <paramref name="foot"/>, its top leaning back by <paramref name="lean"/> at <paramref name="top"/>.
    /// </summary>
    public static MeshBuilder AddSail(this MeshBuilder b, float back, float front, float foot, float top, float thickness,
        Color color, float lean = 0.15f)
    {
        var rake = (front - back) * lean;
        Vector2[] outline = [new(back, foot), new(front, foot), new(front - rake, top), new(back + rake * 0.3f, top)];
        return b.AddProfile(outline, thickness, color);
    }

    /// <summary>A rudder above and below the tail and planes to both sides, ending at <paramref name="tail"/>.</summary>
    public static MeshBuilder AddCrossTail(this MeshBuilder b, float tail, float span, float chord, Color color)
    {
        Vector2[] fin = [new(tail, -span), new(tail + chord, -span * 0.45f), new(tail + chord, span * 0.45f), new(tail, span)];
        b.AddProfile(fin, 0.06f, color);
        Vector2[] planes = [new(-span, tail), new(span, tail), new(span * 0.45f, tail + chord), new(-span * 0.45f, tail + chord)];
        return b.AddPlate(planes, 0.06f, 0f, color);
    }

    /// <summary>A ring of plating round the hull, a little proud of it, from z − half to z + half.</summary>
    public static MeshBuilder AddBand(this MeshBuilder b, float z, float halfLength, float radius, int sides, Color color,
        float height = 1f) =>
        b.AddSpindle([new(radius, z - halfLength), new(radius, z + halfLength)], sides, color, height: height);

    /// <summary>A row of lit portholes along the flank at one height.</summary>
    public static MeshBuilder AddPortholes(this MeshBuilder b, float y, float halfWidth, float radius, params float[] zs)
    {
        foreach (var z in zs) b.AddSideLight(y, z, radius, halfWidth, EnemyHue.Lamp);
        return b;
    }

    /// <summary>A periscope: a mast from the top of the sail with its head turned forward.</summary>
    public static MeshBuilder AddPeriscope(this MeshBuilder b, float z, float foot, float height, Color color)
    {
        b.AddRod(new Vector3(0, foot - 0.05f, z), new Vector3(0, foot + height, z), 0.045f, 5, color);
        return b.AddRod(new Vector3(0, foot + height - 0.04f, z - 0.03f), new Vector3(0, foot + height - 0.04f, z + 0.16f), 0.05f, 5, color);
    }

    /// <summary>A sea mine: a ball with horns, hung on a chain under the hull from <paramref name="hangFrom"/>.</summary>
    public static MeshBuilder AddMine(this MeshBuilder b, Vector3 hangFrom, float drop, float radius, Color color, Color chain)
    {
        var centre = hangFrom - new Vector3(0, drop, 0);
        b.AddRod(hangFrom, centre + new Vector3(0, radius * 0.8f, 0), 0.03f, 4, chain);
        b.AddSphere(centre, radius, 0, color);
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3;
            var direction = new Vector3(0, MathF.Sin(angle), MathF.Cos(angle));
            b.AddRod(centre + direction * radius * 0.8f, centre + direction * radius * 1.35f, radius * 0.16f, 4, color, radius * 0.06f);
        }

        return b;
    }

    /// <summary>A ring of short rods round a centre in the plane facing the side view: halos, gyroscope rings, hoops.</summary>
    public static MeshBuilder AddHoop(this MeshBuilder b, Vector3 centre, float radius, float thickness, int segments, Color color,
        Vector3? axis = null)
    {
        var across = Vector3.Normalize(axis ?? Vector3.UnitX);
        var u = Vector3.Normalize(Vector3.Cross(across, MathF.Abs(across.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY));
        var v = Vector3.Cross(across, u);
        for (var i = 0; i < segments; i++)
        {
            var a = i * 2f * MathF.PI / segments;
            var c = (i + 1) * 2f * MathF.PI / segments;
            var from = centre + (u * MathF.Cos(a) + v * MathF.Sin(a)) * radius;
            var to = centre + (u * MathF.Cos(c) + v * MathF.Sin(c)) * radius;
            // A little overlap closes the joints between segments.
            var overlap = (to - from) * 0.08f;
            b.AddRod(from - overlap, to + overlap, thickness, 4, color);
        }

        return b;
    }
}
