/*
 * Checks the enemy models: sound geometry, muzzles and parts that sit on the body, colours that
 * tell kinds apart, and correct attachment to a scene object. Most tests read meshes and
 * descriptions from EnemyModels directly and need no scene; only the attachment test creates one.
 * Colour checks run through DominantColour, which picks the hue covering the most surface, and
 * Luminance, which turns it into one brightness. Kinds lists the enemy types plus the laser
 * launcher and feeds the tests that cover the whole set.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Presentation.Models;
using Tidewarden.Game.Presentation.Models.Enemies;
using EngineScene = Tidewarden.Engine.Scene;

namespace Tidewarden.Game.Tests.Art;

public class EnemyModelTests
{
    private static readonly string[] Kinds = [.. CombatArtIds.EnemyTypes, CombatArtIds.LaserLauncher];

    public static TheoryData<string> AllKinds => new(Kinds);

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Every_kind_has_a_closed_model_lying_along_its_travel_with_its_parts_and_muzzles_on_it(string type)
    {
        Assert.True(EnemyModels.Has(type), $"{type} has no model of its own");
        var description = EnemyModels.Describe(type);
        var meshes = new List<Mesh> { EnemyModels.Get(type) };
        meshes.AddRange(description.parts.Select(p => EnemyModels.GetPart(type, p.name) ?? throw new InvalidOperationException(p.name)));
        foreach (var mesh in meshes)
        {
            Assert.True(mesh.triangleCount > 0, $"{mesh.name} has no faces");
            // In a closed mesh each edge is shared by two faces that run along it in opposite
            // directions, so a hole or a flipped face leaves an edge unpaired.
            var unpaired = MeshChecks.UnpairedEdges(mesh);
            Assert.True(unpaired.Count == 0, $"{mesh.name} has {unpaired.Count} open or flipped edges, e.g. {string.Join(", ", unpaired.Take(3))}");
            // Paired edges alone would also pass a mesh with all its faces reversed; the sign of
            // the volume catches that.
            Assert.True(MeshChecks.SignedVolume(mesh) > 0, $"{mesh.name} is turned inside out");
        }

        // The fight turns a model's +Z along the travel, so the body is longest along Z and sits round its origin.
        var bounds = EnemyModels.Get(type).bounds;
        Assert.True(bounds.size.Z >= bounds.size.X, $"{type} is wider than it is long");
        // The middle may sit off the origin by a fifth of the length at most, so 2 units for a
        // body 10 long.
        Assert.InRange(bounds.center.Z, -0.2f * bounds.size.Z, 0.2f * bounds.size.Z);
        Assert.True(bounds.Contains(Vector3.Zero), $"{type}'s body {bounds} is not round its origin");

        var min = bounds.min;
        var max = bounds.max;
        foreach (var part in description.parts)
        {
            var partBounds = EnemyModels.GetPart(type, part.name)!.bounds;
            // Part bounds are relative to the part's own origin, so its position is added before
            // they widen the whole.
            min = Vector3.Min(min, partBounds.min + part.position);
            max = Vector3.Max(max, partBounds.max + part.position);
        }

        // The margin of 0.3 on each side lets a muzzle sit just clear of the surface.
        var reach = new Bounds(min - new Vector3(0.3f), max + new Vector3(0.3f));
        // The main muzzle is held apart from the list, so it is put in front to be checked too.
        foreach (var muzzle in description.muzzles.Prepend(description.muzzle))
            Assert.True(reach.Contains(muzzle), $"{type} shoots from {muzzle}, off its model {bounds}");
        foreach (var part in description.parts)
            Assert.True(reach.Contains(part.position), $"{type}'s {part.name} hangs at {part.position}, off its model");
    }

    [Fact]
    public void Each_kind_wears_a_hue_of_its_own_darker_than_the_players_boat()
    {
        var boat = Luminance(ScenePalette.BoatHull);
        var hues = new Dictionary<Color, string>();
        foreach (var type in Kinds)
        {
            var hue = DominantColour(EnemyModels.Get(type));
            // Alpha is forced to 255 so that two kinds differing only in transparency still count
            // as the same hue.
            Assert.True(hues.TryAdd(hue with { a = 255 }, type), $"{type} wears the same hue {hue} as {hues.GetValueOrDefault(hue with { a = 255 })}");
            Assert.True(Luminance(hue) < boat * 0.8f, $"{type}'s hue {hue} is nearly as bright as the player's boat");
        }
    }

    [Fact]
    public void Bosses_are_longer_than_every_line_enemy_and_darker_than_most()
    {
        var line = Kinds.Except(CombatArtIds.BossTypes).ToList();
        var longestLine = line.Max(EnemyModels.Length);
        var lineShades = line.Select(t => Luminance(DominantColour(EnemyModels.Get(t)))).Order().ToList();
        // With an even count this is the upper of the two middle shades. A boss below it is darker
        // than at least half of the line enemies.
        var medianLine = lineShades[lineShades.Count / 2];
        foreach (var boss in CombatArtIds.BossTypes)
        {
            // If the longest line enemy measures 8, a boss must be longer than 10.
            Assert.True(EnemyModels.Length(boss) > longestLine * 1.25f, $"{boss} is {EnemyModels.Length(boss)} long, the longest line enemy {longestLine}");
            Assert.True(Luminance(DominantColour(EnemyModels.Get(boss))) < medianLine * 0.8f, $"{boss} is not darker than most line enemies");
            Assert.Equal(3, EnemyModels.Describe(boss).muzzles.Count);
        }
    }

    [Fact]
    public void An_unknown_kind_draws_the_line_submarine_and_says_so()
    {
        using var log = Log.Capture();

        var mesh = EnemyModels.Get("Kraken");

        // The fallback has to be the very mesh 'Normal' uses, not a copy of it.
        Assert.Same(EnemyModels.Get("Normal"), mesh);
        Assert.Contains("Enemy model 'Kraken' does not exist; drawing 'Normal' instead.", log.Lines(LogLevel.Warning));
    }

    [Theory]
    [InlineData("Tough", 7f, new[] { "module" })]
    [InlineData("Shield", 5f, new[] { "ring 1", "ring 2" })]
    [InlineData("BossCannon", 14f, new string[0])]
    public void Attached_models_take_the_length_the_fight_gives_them_and_carry_their_moving_parts(string type, float length, string[] parts)
    {
        var scene = new EngineScene(new SeededRandom(1));
        var holder = scene.CreateObject("Model");

        var body = EnemyModels.Attach(holder.transform, type, length);

        var renderer = body.gameObject.GetComponent<MeshRenderer>()!;
        Assert.Same(EnemyModels.Get(type), renderer.mesh);
        // Attach scales the body so that mesh length times world scale gives the requested length.
        // The holder is unscaled, so the body's own scale has to do all of it.
        Assert.Equal(length, renderer.mesh!.bounds.size.Z * body.lossyScale.Z, 3);
        // The comparison covers order as well as names, and the empty array means 'BossCannon'
        // must have no children.
        Assert.Equal(parts, body.children.Select(c => c.gameObject.name));
        foreach (var child in body.children)
            Assert.Same(EnemyModels.GetPart(type, child.gameObject.name), child.gameObject.GetComponent<MeshRenderer>()!.mesh);
    }

    /// <summary>The colour covering the most surface: the hull's hue.</summary>
    internal static Color DominantColour(Mesh mesh)
    {
        var area = new Dictionary<Color, float>();
        var p = mesh.positions;
        var c = mesh.colors;
        var indices = mesh.indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = indices[i];
            var size = Vector3.Cross(p[indices[i + 1]] - p[a], p[indices[i + 2]] - p[a]).Length() * 0.5f;
            // The whole triangle counts towards its first vertex's colour, which suits faces of a
            // single colour. The size is half the cross product's length, so legs of 3 and 4 at a
            // right angle add 6.
            area[c[a]] = area.GetValueOrDefault(c[a]) + size;
        }

        // Throws on a mesh without faces, since there is no largest entry to pick.
        return area.MaxBy(e => e.Value).Key;
    }

    /// <summary>
    /// Green weighs most and blue least, as the eye sees them. The weights add up to 1, so a grey
    /// of 100 gives 100 and results stay on the channels' own scale.
    /// </summary>
    internal static float Luminance(Color c) => 0.2126f * c.r + 0.7152f * c.g + 0.0722f * c.b;
}
