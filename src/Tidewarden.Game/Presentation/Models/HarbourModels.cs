using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models;

/// <summary>What stands on the harbour's islands. Every model sits on y = 0 at its own origin and faces −Z, towards the port camera.</summary>
public static class HarbourModels
{
    public static Mesh Pine()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.13f, 0.1f, 0.45f, 5, ScenePalette.DarkWood);
        b.AddCone(new Vector3(0, 0.3f, 0), 0.72f, 1.1f, 6, ScenePalette.Trees);
        b.AddCone(new Vector3(0, 0.85f, 0), 0.56f, 0.95f, 6, ScenePalette.Trees, 30f);
        b.AddCone(new Vector3(0, 1.35f, 0), 0.38f, 0.8f, 6, ScenePalette.Trees);
        return b.Build("pine");
    }

    /// <summary>A gabled house, its ridge across the view: a door and a window in front, another window at the side, a chimney.</summary>
    public static Mesh Cottage(string name, Color walls, Color roof)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.45f, 0), new Vector3(1.2f, 0.9f, 1f), walls);
        b.transform = Matrix4x4.CreateTranslation(0, 0.9f, 0);
        b.AddExtrusion([new(-0.74f, -0.02f), new(0.74f, -0.02f), new(0, 0.62f)], 1.16f, roof);
        b.transform = Matrix4x4.Identity;
        b.AddBox(new Vector3(0.22f, 0.26f, -0.51f), new Vector3(0.3f, 0.52f, 0.04f), ScenePalette.Wood);
        b.AddBox(new Vector3(-0.3f, 0.55f, -0.51f), new Vector3(0.28f, 0.24f, 0.04f), ScenePalette.BoatTrim);
        b.AddBox(new Vector3(0.61f, 0.55f, 0), new Vector3(0.04f, 0.24f, 0.3f), ScenePalette.BoatTrim);
        b.AddBox(new Vector3(-0.3f, 1.2f, 0.2f), new Vector3(0.18f, 0.5f, 0.18f), ScenePalette.Rock);
        return b.Build(name);
    }

    /// <summary>A boulder: a coarse sphere squashed and leaned, so no two scaled copies look alike.</summary>
    public static Mesh Boulder(string name, Color color)
    {
        var b = new MeshBuilder { transform = Matrix4x4.CreateScale(1f, 0.68f, 0.84f) * Matrix4x4.CreateRotationY(0.5f) };
        b.AddSphere(new Vector3(0, 0.25f, 0), 1f, 0, color);
        return b.Build(name);
    }

    /// <summary>A pier of planks on posts, running from its origin along −Z for the given length.</summary>
    public static Mesh Pier(float length, float width = 1.4f)
    {
        var b = new MeshBuilder();
        const float plank = 0.36f;
        const float gap = 0.05f;
        for (var z = 0f; z + plank <= length + 1e-3f; z += plank + gap)
            b.AddBox(new Vector3(0, 0.5f, -z - plank * 0.5f), new Vector3(width, 0.12f, plank), ScenePalette.Wood);
        for (var z = 0.3f; z < length; z += 2.2f)
        {
            b.AddCylinder(new Vector3(-width * 0.5f + 0.05f, -1.2f, -z), 0.12f, 0.12f, 1.85f, 6, ScenePalette.DarkWood);
            b.AddCylinder(new Vector3(width * 0.5f - 0.05f, -1.2f, -z), 0.12f, 0.12f, 1.85f, 6, ScenePalette.DarkWood);
        }

        b.AddCylinder(new Vector3(-width * 0.5f + 0.05f, -1.2f, -length + 0.15f), 0.12f, 0.12f, 1.95f, 6, ScenePalette.DarkWood);
        b.AddCylinder(new Vector3(width * 0.5f - 0.05f, -1.2f, -length + 0.15f), 0.12f, 0.12f, 1.95f, 6, ScenePalette.DarkWood);
        return b.Build("pier");
    }

    /// <summary>A market stall: a counter under a sloping awning on four posts.</summary>
    public static Mesh Stall(string name, Color awning)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.3f, 0), new Vector3(1.1f, 0.6f, 0.6f), ScenePalette.Wood);
        foreach (var (x, z) in new[] { (-0.5f, -0.32f), (0.5f, -0.32f), (-0.5f, 0.32f), (0.5f, 0.32f) })
            b.AddBox(new Vector3(x, 0.6f, z), new Vector3(0.06f, 1.2f, 0.06f), ScenePalette.DarkWood);
        b.transform = Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(0, 1.2f, 0);
        b.AddBox(Vector3.Zero, new Vector3(1.3f, 0.08f, 0.9f), awning);
        b.AddBox(new Vector3(-0.33f, 0.05f, 0), new Vector3(0.2f, 0.08f, 0.92f), ScenePalette.Wall);
        b.AddBox(new Vector3(0.33f, 0.05f, 0), new Vector3(0.2f, 0.08f, 0.92f), ScenePalette.Wall);
        return b.Build(name);
    }

    /// <summary>A round tower with a red cap; its sails are <see cref="WindmillSails"/>, turning at <see cref="SailsHub"/>.</summary>
    public static readonly Vector3 SailsHub = new(0, 2.25f, -0.64f);

    public static Mesh WindmillTower()
    {
        var b = new MeshBuilder();
        b.AddLathe([new(0.62f, 0f), new(0.5f, 1.3f), new(0.42f, 2.1f)], 8, ScenePalette.Wall);
        b.AddCone(new Vector3(0, 2.1f, 0), 0.58f, 0.75f, 8, ScenePalette.Roof);
        b.AddBox(new Vector3(0, 0.3f, -0.55f), new Vector3(0.32f, 0.6f, 0.1f), ScenePalette.Wood);
        b.transform = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 2.25f, -0.3f);
        b.AddCylinder(Vector3.Zero, 0.09f, 0.09f, 0.3f, 6, ScenePalette.DarkWood);
        return b.Build("windmill tower");
    }

    /// <summary>Four lattice sails around the origin in the XY plane, to turn about Z.</summary>
    public static Mesh WindmillSails()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.22f, 0.22f, 0.16f), ScenePalette.DarkWood);
        for (var i = 0; i < 4; i++)
        {
            b.transform = Matrix4x4.CreateRotationZ(i * MathF.PI / 2);
            b.AddBox(new Vector3(0, 0.8f, 0), new Vector3(0.07f, 1.5f, 0.06f), ScenePalette.DarkWood);
            b.AddBox(new Vector3(0.17f, 0.95f, 0.02f), new Vector3(0.3f, 1.1f, 0.03f), ScenePalette.Wall);
        }

        return b.Build("windmill sails");
    }

    /// <summary>A wooden ramp sloping into the water along −Z, where the ship yard builds its hulls.</summary>
    public static Mesh Slipway(float length)
    {
        var b = new MeshBuilder();
        var slope = MathF.Atan2(1.4f, length);
        b.transform = Matrix4x4.CreateRotationX(-slope) * Matrix4x4.CreateTranslation(0, -0.2f, -length * 0.5f);
        b.AddBox(Vector3.Zero, new Vector3(2.2f, 0.14f, length), ScenePalette.Wood);
        for (var i = 0; i < 5; i++)
            b.AddBox(new Vector3(0, 0.1f, -length * 0.5f + 0.4f + i * (length - 0.8f) / 4), new Vector3(2.4f, 0.1f, 0.16f),
                ScenePalette.DarkWood);
        return b.Build("slipway");
    }

    /// <summary>A tall mooring mast of timber with a platform, to which the airship is tied.</summary>
    public static Mesh MooringMast()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.45f, 0.22f, 3.4f, 6, ScenePalette.Wood);
        b.AddCylinder(new Vector3(0, 3.4f, 0), 0.55f, 0.55f, 0.14f, 8, ScenePalette.DarkWood);
        b.AddCylinder(new Vector3(0, 3.54f, 0), 0.1f, 0.06f, 0.9f, 5, ScenePalette.BoatTrim);
        b.AddSphere(new Vector3(0, 4.5f, 0), 0.14f, 0, ScenePalette.BoatAccent);
        return b.Build("mooring mast");
    }

    /// <summary>A rack of poles with nets hung to dry, for the fishing pier.</summary>
    public static Mesh NetRack()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(-0.7f, 0.55f, 0), new Vector3(0.08f, 1.1f, 0.08f), ScenePalette.DarkWood);
        b.AddBox(new Vector3(0.7f, 0.55f, 0), new Vector3(0.08f, 1.1f, 0.08f), ScenePalette.DarkWood);
        b.AddBox(new Vector3(0, 1.1f, 0), new Vector3(1.5f, 0.07f, 0.07f), ScenePalette.DarkWood);
        b.AddBox(new Vector3(0, 0.75f, 0), new Vector3(1.3f, 0.65f, 0.03f), ScenePalette.Foam * Color.Hex("#C8D8E0"));
        return b.Build("net rack");
    }
}
