using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Items;
using Tidewarden.Game.Presentation.Models.Enemies;

namespace Tidewarden.Game.Presentation.Models.Projectiles;

/// <summary>
/// Loot pickups, each looking like what it gives: a gold coin, a diamond, an orb of experience, and a crate for
/// every other item. Drawn in the colours of the same counters on the interface, each with a darker rim and a
/// lighter highlight. They tumble freely, so they face the combat camera (−Z) only as they start.
/// </summary>
public static class PickupModels
{
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color Diamond = Color.Hex("#5CE1E6");
    public static readonly Color Experience = Color.Hex("#9B7BFF");

    private static readonly Lazy<Mesh> CoinMesh = new(Coin);
    private static readonly Lazy<Mesh> GemMesh = new(Gem);
    private static readonly Lazy<Mesh> OrbMesh = new(Orb);
    private static readonly Lazy<Mesh> CrateMesh = new(Crate);

    /// <summary>The pickup for an item id; items without a look of their own come as a crate.</summary>
    public static Mesh Get(string itemId) => itemId switch
    {
        ItemIds.Gold => CoinMesh.Value,
        ItemIds.Diamond => GemMesh.Value,
        ItemIds.Exp => OrbMesh.Value,
        _ => CrateMesh.Value,
    };

    private static Mesh Coin()
    {
        var b = new MeshBuilder { transform = Matrix4x4.CreateRotationX(-MathF.PI / 2) };
        b.AddCylinder(new Vector3(0, -0.05f, 0), 0.28f, 0.28f, 0.1f, 12, Gold);
        b.AddHoop(Vector3.Zero, 0.28f, 0.04f, 12, Darker(Gold), Vector3.UnitY);
        b.AddBox(new Vector3(0, 0.065f, 0), new Vector3(0.07f, 0.02f, 0.22f), Lighter(Gold));
        b.AddBox(new Vector3(-0.1f, 0.062f, 0.1f), new Vector3(0.06f, 0.02f, 0.06f), Lighter(Gold));
        return b.Build("pickup gold");
    }

    private static Mesh Gem()
    {
        var b = new MeshBuilder();
        b.AddLathe([new(0f, -0.3f), new(0.3f, 0.04f), new(0.2f, 0.2f)], 6, Diamond, startAngleDegrees: 30f);
        b.AddCylinder(new Vector3(0, 0.04f, 0), 0.3f, 0.3f, 0.03f, 6, Darker(Diamond), 30f);
        b.AddCylinder(new Vector3(0, 0.2f, 0), 0.16f, 0.16f, 0.015f, 6, Lighter(Diamond), 30f);
        return b.Build("pickup diamond");
    }

    private static Mesh Orb()
    {
        var b = new MeshBuilder();
        b.AddSphere(Vector3.Zero, 0.24f, 1, Experience);
        b.AddSphere(new Vector3(-0.08f, 0.1f, -0.14f), 0.07f, 0, Lighter(Experience));
        b.AddHoop(Vector3.Zero, 0.34f, 0.025f, 12, Darker(Experience), new Vector3(0.3f, 1f, -0.4f));
        return b.Build("pickup experience");
    }

    private static Mesh Crate()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, new Vector3(0.5f, 0.42f, 0.42f), ScenePalette.Wood);
        foreach (var x in new[] { -0.2f, 0.2f }) b.AddBox(new Vector3(x, 0, 0), new Vector3(0.07f, 0.45f, 0.45f), ScenePalette.DarkWood);
        b.AddBox(Vector3.Zero, new Vector3(0.53f, 0.09f, 0.45f), ScenePalette.BoatAccent);
        return b.Build("pickup crate");
    }

    private static Color Darker(Color c) => Color.Lerp(c, Color.Black, 0.3f);

    private static Color Lighter(Color c) => Color.Lerp(c, Color.White, 0.55f);
}
