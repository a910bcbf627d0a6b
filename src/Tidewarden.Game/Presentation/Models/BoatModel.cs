using System.Numerics;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models;

/// <summary>
/// The player's boat: a white hull with a dark bottom and gunwale, a cabin with a band of windows, a funnel in
/// the accent colour, a mast with a yard and railings along the foredeck. It lies along X with its bow at +X,
/// its waterline at y = 0, so the side view shows its profile and the harbour view its deck.
/// </summary>
public static class BoatModel
{
    /// <summary>The whole boat is drawn up at this size over the measures below.</summary>
    private const float Size = 1.2f;

    /// <summary>Length over all, from the gunwale's rim at the stern to its rim at the bow.</summary>
    public const float Length = 4.98f * Size;
    private const float DeckHeight = 0.72f;

    /// <summary>The deck seen from above, from the bow round the starboard side to the stern and back.</summary>
    private static readonly Vector3[] Deck =
    [
        new(2.4f, 0, 0), new(1.7f, 0, 0.62f), new(0.7f, 0, 0.8f), new(-0.9f, 0, 0.8f), new(-2.15f, 0, 0.72f),
        new(-2.3f, 0, 0), new(-2.15f, 0, -0.72f), new(-0.9f, 0, -0.8f), new(0.7f, 0, -0.8f), new(1.7f, 0, -0.62f),
    ];

    public static Mesh Build()
    {
        var b = new MeshBuilder { transform = Matrix4x4.CreateScale(Size) };
        AddHull(b);
        AddCabin(b);
        AddFunnel(b);
        AddMast(b);
        AddRailings(b);
        return b.Build("player boat");
    }

    /// <summary>The hull alone, as the ship yard has it on the slipway.</summary>
    public static Mesh Hull()
    {
        var b = new MeshBuilder { transform = Matrix4x4.CreateScale(Size) };
        AddHull(b);
        return b.Build("boat hull");
    }

    private static void AddHull(MeshBuilder b)
    {
        var keel = new Vector3[Deck.Length];
        for (var i = 0; i < Deck.Length; i++) keel[i] = new Vector3(Deck[i].X * 0.86f - 0.1f, -0.55f, Deck[i].Z * 0.55f);
        b.AddLoft(keel, Outlines.At(Deck, -0.02f, 1f), ScenePalette.BoatTrim);
        b.AddLoft(Outlines.At(Deck, -0.04f, 1f), Outlines.At(Deck, DeckHeight, 1.04f), ScenePalette.BoatHull);
        b.AddRing(Outlines.At(Deck, 0f, 0.95f), Outlines.At(Deck, 0f, 1.06f), DeckHeight - 0.02f, DeckHeight + 0.1f,
            ScenePalette.BoatTrim);
    }

    private static void AddCabin(MeshBuilder b)
    {
        var top = DeckHeight + 0.8f;
        b.AddBox(new Vector3(-0.35f, DeckHeight + 0.4f, 0), new Vector3(1.6f, 0.8f, 1.08f), ScenePalette.BoatHull);
        b.AddBox(new Vector3(-0.3f, DeckHeight + 0.52f, 0), new Vector3(1.56f, 0.24f, 1.12f), ScenePalette.BoatTrim);
        b.AddBox(new Vector3(-0.35f, top + 0.03f, 0), new Vector3(1.8f, 0.06f, 1.24f), ScenePalette.BoatTrim);
        b.AddBox(new Vector3(-0.35f, top + 0.09f, 0), new Vector3(1.7f, 0.06f, 1.14f), ScenePalette.BoatHull);
    }

    private static void AddFunnel(MeshBuilder b)
    {
        var baseHeight = DeckHeight + 0.8f;
        b.AddCylinder(new Vector3(-0.85f, baseHeight, 0), 0.24f, 0.22f, 0.7f, 8, ScenePalette.BoatAccent);
        b.AddCylinder(new Vector3(-0.85f, baseHeight + 0.7f, 0), 0.235f, 0.235f, 0.12f, 8, ScenePalette.BoatTrim);
    }

    private static void AddMast(MeshBuilder b)
    {
        var foot = new Vector3(0.15f, DeckHeight + 0.9f, 0);
        b.AddCylinder(foot, 0.06f, 0.045f, 1.35f, 5, ScenePalette.BoatTrim);
        b.AddBeam(foot + new Vector3(0, 1.05f, -0.45f), foot + new Vector3(0, 1.05f, 0.45f), 0.06f, ScenePalette.BoatTrim);
        b.AddSphere(foot + new Vector3(0, 1.4f, 0), 0.08f, 0, ScenePalette.BoatAccent);
    }

    /// <summary>Posts and a top rail along both sides of the foredeck and across the stern.</summary>
    private static void AddRailings(MeshBuilder b)
    {
        const float postHeight = 0.32f;
        Vector3[] starboard = [new(0.55f, 0, 0.74f), new(1.62f, 0, 0.56f), new(2.22f, 0, 0.1f)];
        Vector3[] port = [new(0.55f, 0, -0.74f), new(1.62f, 0, -0.56f), new(2.22f, 0, -0.1f)];
        Vector3[] stern = [new(-2.05f, 0, 0.62f), new(-2.18f, 0, 0f), new(-2.05f, 0, -0.62f)];
        foreach (var side in new[] { starboard, port, stern })
        {
            for (var i = 0; i < side.Length; i++)
            {
                var foot = side[i] with { Y = DeckHeight + 0.08f };
                b.AddBeam(foot, foot + new Vector3(0, postHeight, 0), 0.04f, ScenePalette.BoatTrim);
                if (i == 0) continue;
                var previous = side[i - 1] with { Y = DeckHeight + 0.08f + postHeight };
                b.AddBeam(previous, foot + new Vector3(0, postHeight, 0), 0.04f, ScenePalette.BoatHull);
            }
        }
    }
}
