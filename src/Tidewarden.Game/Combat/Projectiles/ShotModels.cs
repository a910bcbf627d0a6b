using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Presentation;

namespace Tidewarden.Game.Combat;

/// <summary>
/// Plain low-poly shapes of the boat's shots: a torpedo and a missile lying along Z with the nose at +Z, and a
/// finned bomb. Dark bodies with the boat's accent on the nose, so they read against the deep blue.
/// </summary>
public static class ShotModels
{
    private static readonly Color Body = ScenePalette.BoatTrim;
    private static readonly Color Nose = ScenePalette.BoatAccent;
    private static readonly Color Fin = Color.Hex("#1B2836");
    private static readonly Color Warhead = Color.Hex("#E5484D");

    /// <summary>About 0.8 long: a rounded tail, a straight body, a blunt accent nose and four tail fins.</summary>
    public static Mesh Torpedo() => Cigar("player torpedo", 0.4f, 0.1f, Nose, 8);

    /// <summary>Slimmer than a torpedo, with a red warhead.</summary>
    public static Mesh Missile() => Cigar("player missile", 0.36f, 0.07f, Warhead, 6);

    /// <summary>A round bomb with a ring of fins behind, about 0.45 across.</summary>
    public static Mesh Bomb()
    {
        var b = new MeshBuilder();
        b.AddSphere(Vector3.Zero, 0.22f, 1, Body);
        b.AddCylinder(new Vector3(0, 0.18f, 0), 0.06f, 0.05f, 0.1f, 6, Nose);
        b.AddCylinder(new Vector3(0, -0.42f, 0), 0.05f, 0.08f, 0.24f, 6, Fin);
        for (var i = 0; i < 4; i++)
        {
            b.transform = Matrix4x4.CreateRotationY(i * MathF.PI / 2f);
            b.AddBox(new Vector3(0.11f, -0.32f, 0), new Vector3(0.16f, 0.16f, 0.02f), Fin);
        }

        return b.Build("player bomb");
    }

    private static Mesh Cigar(string name, float halfLength, float radius, Color nose, int sides)
    {
        var b = new MeshBuilder { transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) };
        ReadOnlySpan<Vector2> body =
        [
            new(0f, -halfLength), new(radius * 0.7f, -halfLength * 0.95f), new(radius, -halfLength * 0.55f),
            new(radius, halfLength * 0.6f),
        ];
        ReadOnlySpan<Vector2> tip = [new(radius, halfLength * 0.6f), new(radius * 0.7f, halfLength * 0.9f), new(0f, halfLength)];
        b.AddLathe(body, sides, Body);
        b.AddLathe(tip, sides, nose);
        for (var i = 0; i < 4; i++)
        {
            b.transform = Matrix4x4.CreateRotationZ(i * MathF.PI / 2f);
            b.AddBox(new Vector3(radius * 1.3f, 0, -halfLength * 0.8f), new Vector3(radius * 1.2f, 0.015f, halfLength * 0.3f), Fin);
        }

        return b.Build(name);
    }
}
