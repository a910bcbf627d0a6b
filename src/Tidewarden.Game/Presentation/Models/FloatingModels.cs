/*
 * Builds the crate, barrel and buoy meshes, each call filling a fresh builder with a body that
 * reaches below y = 0, so it sits partly sunk.
 */
using System.Numerics;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models;

/// <summary>Things that float in the harbour, their waterline at y = 0.</summary>
public static class FloatingModels
{
    public static Mesh Crate()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.15f, 0), new Vector3(1.3f, 0.7f, 0.8f), ScenePalette.Roof);
        // Larger than the crate by 0.02 on each side, so the band stands proud instead of sharing
        // its faces' plane.
        b.AddBox(new Vector3(0, 0.15f, 0), new Vector3(1.34f, 0.12f, 0.84f), ScenePalette.Wood);
        return b.Build("crate");
    }

    public static Mesh Barrel()
    {
        var b = new MeshBuilder();
        b.AddLathe([new(0.32f, -0.3f), new(0.4f, 0.05f), new(0.32f, 0.4f)], 8, ScenePalette.Wood);
        // Widens with the staves, whose radius grows from about 0.36 to 0.38 over this height, so
        // the hoop stays outside them.
        b.AddCylinder(new Vector3(0, -0.12f, 0), 0.385f, 0.4f, 0.08f, 8, ScenePalette.DarkWood);
        b.AddCylinder(new Vector3(0, 0.2f, 0), 0.39f, 0.36f, 0.08f, 8, ScenePalette.DarkWood);
        return b.Build("barrel");
    }

    /// <summary>A red and white channel buoy with a little lamp on top.</summary>
    public static Mesh Buoy()
    {
        var b = new MeshBuilder();
        b.AddLathe([new(0.2f, -0.4f), new(0.5f, -0.1f), new(0.5f, 0.15f)], 8, ScenePalette.Roof);
        b.AddCylinder(new Vector3(0, 0.15f, 0), 0.32f, 0.18f, 0.5f, 8, ScenePalette.Wall);
        b.AddCylinder(new Vector3(0, 0.65f, 0), 0.2f, 0.08f, 0.35f, 8, ScenePalette.Roof);
        // Reaches down to 0.95, overlapping the cap's top at 1.0, so no gap shows.
        b.AddSphere(new Vector3(0, 1.05f, 0), 0.1f, 0, ScenePalette.BoatAccent);
        return b.Build("buoy");
    }
}
