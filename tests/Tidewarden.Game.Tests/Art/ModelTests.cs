/*
 * Builds the game's meshes and checks their geometry and vertex colours without running a scene. A
 * table of named builders feeds one theory that passes each mesh through MeshChecks for gaps and
 * facing. The remaining tests check what that theory can't: which way the boat and the backdrops
 * point, how the sky and light shaft are coloured from vertex to vertex, and whether a coast
 * outline goes round its axis once without crossing itself.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Combat.Stage;
using Tidewarden.Game.Presentation.Models;

namespace Tidewarden.Game.Tests.Art;

public class ModelTests
{
    /// <summary>
    /// Holds builders rather than meshes, so a mesh is made inside the test that names it, and a
    /// builder that throws fails its own case instead of the whole class. The keys double as theory
    /// data, since a plain string shows up readably in the test list.
    /// </summary>
    private static readonly Dictionary<string, Func<Mesh>> Solids = new()
    {
        ["round island"] = () => IslandModel.Ground("round", new IslandShape(6.4f, 5.6f, 11, 3, 0.06f, 0.04f, 10f)),
        ["lobed island"] = () => IslandModel.Ground("lobed", new IslandShape(5.6f, 4.4f, 11, 4, 0.25f, 0.1f, -20f)),
        ["long island"] = () => IslandModel.Ground("long", new IslandShape(7f, 2.5f, 8, 2, 0.15f, 0f, 40f)),
        ["foam"] = () => IslandModel.Foam("foam", new IslandShape(5.6f, 4.4f, 11, 4, 0.25f, 0.1f, -20f)),
        ["pine"] = HarbourModels.Pine,
        ["cottage"] = () => HarbourModels.Cottage("cottage", ScenePalette.Wall, ScenePalette.Roof),
        ["boulder"] = () => HarbourModels.Boulder("boulder", ScenePalette.Rock),
        ["pier"] = () => HarbourModels.Pier(7.5f),
        ["stall"] = () => HarbourModels.Stall("stall", ScenePalette.BoatAccent),
        ["windmill tower"] = HarbourModels.WindmillTower,
        ["windmill sails"] = HarbourModels.WindmillSails,
        ["slipway"] = () => HarbourModels.Slipway(4f),
        ["mooring mast"] = HarbourModels.MooringMast,
        ["net rack"] = HarbourModels.NetRack,
        ["player boat"] = BoatModel.Build,
        ["boat hull"] = BoatModel.Hull,
        ["crate"] = FloatingModels.Crate,
        ["barrel"] = FloatingModels.Barrel,
        ["buoy"] = FloatingModels.Buoy,
        ["gull body"] = SkyModels.GullBody,
        ["gull wing"] = SkyModels.GullWing,
        ["airship"] = SkyModels.Airship,
        ["seabed rocks"] = SeabedModels.Rocks,
        ["sea bed"] = () => SeabedModels.Bed(30f, 10f, 4f),
        ["weed"] = () => SeabedModels.Weed(4f),
        ["far island"] = () => StageModels.FarIsland(10f, 2f, ScenePalette.Grass),
    };

    public static TheoryData<string> SolidNames => new(Solids.Keys);

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void Models_are_closed_solids_facing_outwards(string name)
    {
        var mesh = Solids[name]();
        // An empty mesh has no edges to leave unpaired, so the next check would pass it. This one
        // stops it first with a clear message.
        Assert.True(mesh.triangleCount > 0, $"{name} has no faces");
        var unpaired = MeshChecks.UnpairedEdges(mesh);
        Assert.True(unpaired.Count == 0, $"{name} has {unpaired.Count} open or flipped edges, e.g. {string.Join(", ", unpaired.Take(3))}");
        // Comes after the edge check because a signed volume means something only for a closed
        // surface. If each triangle were wound the other way, the edges would still pair up, and
        // only the sign here would tell.
        Assert.True(MeshChecks.SignedVolume(mesh) > 0, $"{name} is turned inside out");
    }

    [Fact]
    public void The_boat_lies_along_x_with_its_bow_forward_and_its_keel_under_the_waterline()
    {
        var bounds = BoatModel.Build().bounds;
        Assert.InRange(bounds.size.X, BoatModel.Length * 0.95f, BoatModel.Length * 1.05f);
        Assert.True(bounds.size.X > 2.5f * bounds.size.Z, "the boat is longer than it is wide");
        // Compares how far the hull reaches from the origin each way along X. With a minimum of
        // -1.0 and a maximum of 1.2 the test passes, as 1.2 > 1.0.
        Assert.True(bounds.max.X > -bounds.min.X, "the bow, the pointed end, is at +X");
        // The waterline is Y = 0, so the lowest point must lie between 0.3 and 1 unit below it.
        Assert.InRange(bounds.min.Y, -1f, -0.3f);
    }

    public static TheoryData<string> Backdrops => new() { "sky", "light shaft" };

    [Theory]
    [MemberData(nameof(Backdrops))]
    public void Backdrops_face_the_combat_camera(string name)
    {
        var mesh = name == "sky" ? StageModels.Sky(60f, 40f, 9f) : StageModels.LightShaft(16f, 1f, 4f, -6f, 0.15f);
        Assert.True(mesh.triangleCount > 0);
        // A unit normal whose Z is -1 has no room for X or Y, so each vertex must face straight
        // down -Z, against the camera's view along +Z.
        foreach (var normal in mesh.normals) Assert.Equal(-1f, normal.Z, 4);
    }

    [Fact]
    public void The_sky_is_pale_at_the_horizon_and_blue_above_the_blend()
    {
        var sky = StageModels.Sky(60f, 40f, 9f);
        Color ColourAt(float height)
        {
            // Colours are stored per vertex, so the sky needs a row of vertices at exactly the
            // heights asked for below: 0, 9 and 40. If a row is missing, the lookup throws rather
            // than taking the nearest colour.
            for (var i = 0; i < sky.vertexCount; i++)
                if (MathF.Abs(sky.positions[i].Y - height) < 1e-4f) return sky.colors[i];
            throw new InvalidOperationException($"no sky vertex at {height}");
        }

        Assert.Equal(ScenePalette.SkyHorizon, ColourAt(0f));
        Assert.Equal(ScenePalette.SkyTop, ColourAt(9f));
        Assert.Equal(ScenePalette.SkyTop, ColourAt(40f));
    }

    [Fact]
    public void A_light_shaft_fades_out_towards_its_foot()
    {
        var shaft = StageModels.LightShaft(16f, 1f, 4f, -6f, 0.15f);
        for (var i = 0; i < shaft.vertexCount; i++)
        {
            // The top edge sits at Y = 0, with a small allowance for rounding. A vertex anywhere
            // below it must have alpha 0, and the GPU's blending between vertices makes the fade.
            var atTop = shaft.positions[i].Y > -1e-4f;
            Assert.Equal(atTop ? ScenePalette.Foam.WithAlpha(0.15f).a : 0, shaft.colors[i].a);
        }
    }

    [Fact]
    public void Island_coasts_are_simple_polygons_whatever_their_lobes()
    {
        var coast = Outlines.Coast(new IslandShape(5f, 3f, 16, 5, 0.9f, 0.4f, 33f));
        var angles = coast.Select(p => MathF.Atan2(p.Z, p.X)).ToArray();
        // Star-shaped round the axis: each corner lies further round than the one before, once round in all.
        var turned = 0f;
        for (var i = 0; i < angles.Length; i++)
        {
            // Atan2 jumps from π to -π once per turn, which makes that step negative, so a full
            // turn is added: from 3.0 to -3.0 is -6.0, which becomes about 0.28. A corner that
            // runs back by 0.1 becomes about 6.18 and fails the upper limit of π.
            var step = angles[(i + 1) % angles.Length] - angles[i];
            if (step < 0) step += 2 * MathF.PI;
            Assert.InRange(step, 1e-4f, MathF.PI);
            turned += step;
        }

        // Going round twice would add up to 4π, even with each single step in range.
        Assert.Equal(2 * MathF.PI, turned, 3);
        Assert.All(coast, p => Assert.True(new Vector2(p.X, p.Z).Length() > 0.5f));
    }
}
