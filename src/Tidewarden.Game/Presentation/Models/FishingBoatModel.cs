using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models;

/// <summary>
/// The port's fishing boat: a short wooden hull with a white sheer strake and a wheelhouse, and the gear it gains
/// with its levels (a mast with a boom, a net drum at the stern, a crane with its floats, a lamp and a radar). It
/// lies along X with its bow at +X and its waterline at y = 0, like the player's boat.
/// </summary>
public static class FishingBoatModel
{
    public const float Length = 3.2f;
    private const float DeckHeight = 0.42f;

    private static readonly Vector3[] Deck =
    [
        new(1.6f, 0, 0), new(1.05f, 0, 0.48f), new(0.2f, 0, 0.6f), new(-1.2f, 0, 0.56f), new(-1.55f, 0, 0.4f),
        new(-1.55f, 0, -0.4f), new(-1.2f, 0, -0.56f), new(0.2f, 0, -0.6f), new(1.05f, 0, -0.48f),
    ];

    /// <summary>The hull and wheelhouse every boat has.</summary>
    public static Mesh Hull()
    {
        var b = new MeshBuilder();
        var keel = new Vector3[Deck.Length];
        for (var i = 0; i < Deck.Length; i++) keel[i] = new Vector3(Deck[i].X * 0.85f, -0.35f, Deck[i].Z * 0.5f);
        b.AddLoft(keel, Outlines.At(Deck, -0.02f, 1f), ScenePalette.BoatTrim);
        b.AddLoft(Outlines.At(Deck, -0.04f, 1f), Outlines.At(Deck, DeckHeight - 0.1f, 1.03f), ScenePalette.Wood);
        b.AddRing(Outlines.At(Deck, 0f, 0.94f), Outlines.At(Deck, 0f, 1.05f), DeckHeight - 0.12f, DeckHeight + 0.04f, ScenePalette.BoatHull);
        b.AddPolygon(Outlines.At(Deck, DeckHeight - 0.1f, 0.95f), ScenePalette.DarkWood);
        b.AddBox(new Vector3(0.35f, DeckHeight + 0.3f, 0), new Vector3(0.7f, 0.66f, 0.62f), ScenePalette.BoatHull);
        b.AddBox(new Vector3(0.38f, DeckHeight + 0.44f, 0), new Vector3(0.72f, 0.16f, 0.64f), ScenePalette.BoatTrim);
        b.AddBox(new Vector3(0.35f, DeckHeight + 0.68f, 0), new Vector3(0.84f, 0.08f, 0.74f), ScenePalette.Roof);
        return b.Build("fishing boat hull");
    }

    /// <summary>The gear of each level, the level first; a part shows from its level on.</summary>
    public static IReadOnlyList<(int level, Mesh mesh)> Parts() =>
    [
        (1, Mast()), (2, NetDrum()), (4, Crane()), (6, Lamp()), (8, Radar()),
    ];

    private static Mesh Mast()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(-0.25f, DeckHeight, 0), 0.05f, 0.04f, 1.7f, 6, ScenePalette.DarkWood);
        b.AddBeam(new Vector3(-0.25f, DeckHeight + 0.7f, 0), new Vector3(-1.35f, DeckHeight + 0.45f, 0), 0.05f, ScenePalette.DarkWood);
        b.AddBox(new Vector3(-0.25f, DeckHeight + 1.72f, 0.12f), new Vector3(0.02f, 0.16f, 0.24f), ScenePalette.BoatAccent);
        return b.Build("fishing boat mast");
    }

    private static Mesh NetDrum()
    {
        var b = new MeshBuilder { transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(-1.15f, DeckHeight + 0.2f, 0.32f) };
        b.AddCylinder(Vector3.Zero, 0.2f, 0.2f, 0.64f, 8, ScenePalette.Foam * Color.Hex("#C8D8E0"));
        b.AddCylinder(new Vector3(0, -0.03f, 0), 0.24f, 0.24f, 0.05f, 8, ScenePalette.BoatAccent);
        b.AddCylinder(new Vector3(0, 0.62f, 0), 0.24f, 0.24f, 0.05f, 8, ScenePalette.BoatAccent);
        return b.Build("fishing boat net drum");
    }

    private static Mesh Crane()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(1.05f, DeckHeight, 0), 0.06f, 0.05f, 0.8f, 6, ScenePalette.BoatTrim);
        b.AddBeam(new Vector3(1.05f, DeckHeight + 0.78f, 0), new Vector3(1.55f, DeckHeight + 0.95f, 0.55f), 0.05f, ScenePalette.BoatAccent);
        foreach (var z in new[] { -0.62f, -0.3f })
            b.AddSphere(new Vector3(0.9f, DeckHeight - 0.02f, z), 0.09f, 0, ScenePalette.Roof);
        return b.Build("fishing boat crane");
    }

    private static Mesh Lamp()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0.55f, DeckHeight + 0.72f, -0.2f), 0.025f, 0.025f, 0.32f, 5, ScenePalette.BoatTrim);
        b.AddSphere(new Vector3(0.55f, DeckHeight + 1.08f, -0.2f), 0.08f, 0, ScenePalette.Sand);
        return b.Build("fishing boat lamp");
    }

    private static Mesh Radar()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0.2f, DeckHeight + 0.72f, 0.15f), 0.03f, 0.03f, 0.3f, 5, ScenePalette.BoatTrim);
        b.AddBox(new Vector3(0.2f, DeckHeight + 1.04f, 0.15f), new Vector3(0.08f, 0.06f, 0.5f), ScenePalette.BoatHull);
        return b.Build("fishing boat radar");
    }
}
