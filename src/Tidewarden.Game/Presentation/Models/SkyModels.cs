using System.Numerics;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models;

/// <summary>What flies over the harbour.</summary>
public static class SkyModels
{
    /// <summary>A gull's body along +X, head forward; its wings are separate so they can beat.</summary>
    public static Mesh GullBody()
    {
        var b = new MeshBuilder { transform = Matrix4x4.CreateRotationZ(-MathF.PI / 2) };
        b.AddLathe([new(0f, -0.3f), new(0.09f, -0.12f), new(0.1f, 0.1f), new(0.06f, 0.26f), new(0f, 0.34f)], 5, ScenePalette.Wall);
        b.transform = Matrix4x4.Identity;
        b.AddCone(new Vector3(0.3f, 0.02f, 0), 0.03f, 0.12f, 4, ScenePalette.BoatAccent);
        return b.Build("gull body");
    }

    /// <summary>One wing reaching out along +Z from the shoulder at the origin, grey at its tip.</summary>
    public static Mesh GullWing()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0, 0.22f), new Vector3(0.2f, 0.03f, 0.44f), ScenePalette.Wall);
        b.AddBox(new Vector3(-0.03f, 0, 0.54f), new Vector3(0.15f, 0.03f, 0.2f), ScenePalette.Rock);
        return b.Build("gull wing");
    }

    /// <summary>A small airship along X: an orange envelope with fins and a gondola under it.</summary>
    public static Mesh Airship()
    {
        var b = new MeshBuilder { transform = Matrix4x4.CreateRotationZ(-MathF.PI / 2) };
        b.AddLathe([new(0f, -1.7f), new(0.45f, -1.4f), new(0.72f, -0.7f), new(0.78f, 0f), new(0.72f, 0.7f), new(0.5f, 1.25f),
            new(0f, 1.7f)], 8, ScenePalette.BoatAccent, startAngleDegrees: 22.5f);
        b.transform = Matrix4x4.Identity;
        b.AddBox(new Vector3(-1.45f, 0.45f, 0), new Vector3(0.6f, 0.5f, 0.06f), ScenePalette.BoatTrim);
        b.AddBox(new Vector3(-1.45f, 0, 0), new Vector3(0.6f, 0.06f, 1.1f), ScenePalette.BoatTrim);
        b.AddBox(new Vector3(0.05f, -0.95f, 0), new Vector3(0.9f, 0.32f, 0.4f), ScenePalette.Wall);
        b.AddBox(new Vector3(0.05f, -0.92f, 0), new Vector3(0.7f, 0.1f, 0.42f), ScenePalette.BoatTrim);
        b.AddBeam(new Vector3(-0.3f, -0.8f, 0), new Vector3(-0.2f, -0.7f, 0), 0.05f, ScenePalette.BoatTrim);
        b.AddBeam(new Vector3(0.4f, -0.8f, 0), new Vector3(0.3f, -0.7f, 0), 0.05f, ScenePalette.BoatTrim);
        return b.Build("airship");
    }
}
