using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models;

/// <summary>
/// The port's wonders that ship abilities call up: the shark, the portal, the white birds and the three fleet
/// statues. Every model stands on y = 0 at its own origin and faces −Z, towards the port camera.
/// </summary>
public static class PortWonderModels
{
    public static readonly Color SharkBack = Color.Hex("#5C6B7A");
    public static readonly Color SharkBelly = Color.Hex("#C9D6E4");
    public static readonly Color PortalStone = Color.Hex("#6B6F7A");
    public static readonly Color PortalGlow = Color.Hex("#9B7BFF");
    public static readonly Color PortalCore = Color.Hex("#5CE1E6");
    public static readonly Color StatueStone = Color.Hex("#D8D4CA");
    public static readonly Color Gilding = Color.Hex("#FFC83D");

    /// <summary>A shark along +X cruising at the surface: its back and dorsal fin above the water, the tail sweeping behind.</summary>
    public static Mesh Shark()
    {
        var b = new MeshBuilder { transform = Matrix4x4.CreateScale(1f, 0.55f, 0.7f) * Matrix4x4.CreateRotationZ(-MathF.PI / 2) };
        b.AddLathe([new(0f, -1.3f), new(0.3f, -0.9f), new(0.45f, -0.2f), new(0.4f, 0.5f), new(0.22f, 1.05f), new(0f, 1.45f)], 7, SharkBack);
        b.transform = Matrix4x4.CreateTranslation(0f, -0.08f, 0f);
        b.AddExtrusion([new(-0.4f, 0.1f), new(0.3f, 0.1f), new(-0.3f, 1.25f)], 0.1f, SharkBack);
        b.AddExtrusion([new(-1.25f, 0f), new(-1.75f, 0.55f), new(-1.55f, 0f), new(-1.75f, -0.35f)], 0.07f, SharkBack);
        b.transform = Matrix4x4.Identity;
        b.AddBox(new Vector3(0.1f, -0.2f, 0f), new Vector3(1.6f, 0.08f, 0.5f), SharkBelly);
        b.AddBeam(new Vector3(0.15f, -0.1f, 0.2f), new Vector3(-0.25f, -0.18f, 0.75f), 0.06f, SharkBack);
        b.AddBeam(new Vector3(0.15f, -0.1f, -0.2f), new Vector3(-0.25f, -0.18f, -0.75f), 0.06f, SharkBack);
        return b.Build("shark");
    }

    /// <summary>A ring of standing stones on a rocky foot, its opening facing the camera; the swirl inside is <see cref="PortalSwirl"/>.</summary>
    public static Mesh PortalArch()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0f, -0.4f, 0f), 1.5f, 1.2f, 0.7f, 7, ScenePalette.Rock);
        const int stones = 10;
        for (var i = 0; i < stones; i++)
        {
            var a = i * MathF.Tau / stones;
            var next = (i + 1) * MathF.Tau / stones;
            var from = new Vector3(MathF.Cos(a) * 1.25f, 1.6f + MathF.Sin(a) * 1.25f, 0f);
            var to = new Vector3(MathF.Cos(next) * 1.25f, 1.6f + MathF.Sin(next) * 1.25f, 0f);
            b.AddBeam(from, to, 0.32f, i % 2 == 0 ? PortalStone : ScenePalette.Rock);
        }

        b.AddSphere(new Vector3(0f, 2.95f, 0f), 0.16f, 0, PortalCore);
        return b.Build("portal arch");
    }

    /// <summary>The portal's swirl in the XY plane: spiral arms round a bright eye, to turn about Z.</summary>
    public static Mesh PortalSwirl()
    {
        var b = new MeshBuilder();
        b.AddExtrusion(Circle(0.35f, 8), 0.04f, PortalCore);
        for (var arm = 0; arm < 4; arm++)
        {
            b.transform = Matrix4x4.CreateRotationZ(arm * MathF.PI / 2);
            b.AddExtrusion([new(0.2f, 0.2f), new(0.55f, 0.5f), new(1.05f, 0.2f), new(0.6f, 0.72f), new(0.15f, 0.42f)], 0.03f,
                arm % 2 == 0 ? PortalGlow : Color.Hex("#C9B8FF"));
        }

        return b.Build("portal swirl");
    }

    /// <summary>A white bird's wing along +Z from its shoulder, pale all over, for the birds that follow a learned ability.</summary>
    public static Mesh WhiteWing()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0, 0.24f), new Vector3(0.24f, 0.03f, 0.48f), ScenePalette.Wall);
        b.AddBox(new Vector3(-0.04f, 0, 0.6f), new Vector3(0.18f, 0.03f, 0.24f), ScenePalette.Foam);
        return b.Build("white wing");
    }

    /// <summary>A square stone plinth with a gilded rim, for a statue to stand on.</summary>
    public static Mesh Plinth()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.35f, 0f), new Vector3(1.1f, 0.7f, 1.1f), StatueStone);
        b.AddBox(new Vector3(0f, 0.73f, 0f), new Vector3(1.2f, 0.08f, 1.2f), Gilding);
        return b.Build("plinth");
    }

    /// <summary>A stone ship under sail on its plinth's top, in the line of one of the fleet: hull, a mast and a sail with its ship's band.</summary>
    public static Mesh FleetStatue(string name, Color band, int masts)
    {
        var b = new MeshBuilder();
        b.AddExtrusion([new(-0.5f, 0f), new(0.5f, 0f), new(0.62f, 0.28f), new(-0.58f, 0.28f)], 0.36f, StatueStone);
        for (var m = 0; m < masts; m++)
        {
            var x = masts == 1 ? 0f : -0.22f + m * 0.44f / (masts - 1);
            b.AddBox(new Vector3(x, 0.75f, 0f), new Vector3(0.05f, 0.95f, 0.05f), StatueStone);
            b.AddBox(new Vector3(x, 0.82f, -0.04f), new Vector3(0.34f, 0.5f, 0.04f), StatueStone);
            b.AddBox(new Vector3(x, 0.7f, -0.07f), new Vector3(0.35f, 0.09f, 0.03f), band);
        }

        return b.Build(name);
    }

    private static Vector2[] Circle(float radius, int points)
    {
        var circle = new Vector2[points];
        for (var i = 0; i < points; i++)
        {
            var a = -i * MathF.Tau / points;
            circle[i] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }

        return circle;
    }
}
