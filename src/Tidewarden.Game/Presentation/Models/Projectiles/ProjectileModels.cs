using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Presentation.Models.Enemies;

namespace Tidewarden.Game.Presentation.Models.Projectiles;

/// <summary>
/// What flies in a fight, by pool id (see <see cref="CombatArtIds.Projectiles"/>). The player's shots wear the
/// boat's colours (white, navy, amber) in a cold cyan round glow; the enemies' are red with hot warheads in a red
/// spiked star, so a glance tells friend from foe even in the dark of the deep, and by shape alone where the
/// colours run together (red-green and blue-yellow colour blindness).
/// Like the enemies they lie along Z with their leading end at +Z, the way a unit's model looks along its travel.
/// A name it does not know gets the direct torpedo and a warning.
/// </summary>
public static class ProjectileModels
{
    private const string Fallback = CombatArtIds.TorpedoDirect;

    private static readonly Color Steel = Color.Hex("#C9CED6");
    private static readonly Color Iron = Color.Hex("#2B2F36");
    private static readonly Color Seeker = Color.Hex("#5CE1E6");
    private static readonly Color Magic = Color.Hex("#9B7BFF");
    private static readonly Color Bio = Color.Hex("#6CC070");
    private static readonly Color PaleHull = Color.Hex("#E3F1F6");
    private static readonly Color EnemyBody = Color.Hex("#A8353A");
    private static readonly Color Warhead = Color.Hex("#FF8A5C");

    /// <summary>The halo round the player's shots and round the enemies'.</summary>
    public static readonly Color PlayerGlow = Color.Hex("#5CE1E6");
    public static readonly Color EnemyGlow = Color.Hex("#FF5A4F");
    public static readonly Color GhostGlow = Color.Hex("#C9B8FF");

    /// <summary>The player's shots fly in a round halo, the enemies' in a star of spikes.</summary>
    public enum GlowShape { Round, Spiked }

    private static readonly Dictionary<(Color, GlowShape), Mesh> Glows = [];

    /// <summary>The halo's strength at its middle; a round one fades to nothing at its rim.</summary>
    public const float GlowAlpha = 0.65f;

    /// <summary>A star's points and how far its notches reach, as a share of its points' reach.</summary>
    public const int StarPoints = 8;
    public const float StarNotch = 0.42f;

    /// <summary>A star's outline stays half as strong as its middle out to its tips, so its points read as edges.</summary>
    private const float StarEdgeAlpha = 0.5f;

    private static readonly Dictionary<string, Lazy<Mesh>> Meshes = new()
    {
        [CombatArtIds.TorpedoDirect] = Lazy(CombatArtIds.TorpedoDirect, DirectTorpedo),
        [CombatArtIds.TorpedoTrace] = Lazy(CombatArtIds.TorpedoTrace, TracingTorpedo),
        [CombatArtIds.Missile] = Lazy(CombatArtIds.Missile, Missile),
        [CombatArtIds.Bomb] = Lazy(CombatArtIds.Bomb, Bomb),
        [CombatArtIds.EnemyTorpedo] = Lazy(CombatArtIds.EnemyTorpedo, b => EnemyTorpedo(b, tracing: false)),
        [CombatArtIds.EnemyTorpedoTrace] = Lazy(CombatArtIds.EnemyTorpedoTrace, b => EnemyTorpedo(b, tracing: true)),
        [CombatArtIds.GhostShot] = Lazy(CombatArtIds.GhostShot,
            b => StealthModels.AddWisp(b, EnemyHue.Of("#C9D6E4").Faded(0.7f), 0.42f)),
        [CombatArtIds.MagicTorpedo] = Lazy(CombatArtIds.MagicTorpedo, MagicTorpedo),
        [CombatArtIds.BioTorpedo] = Lazy(CombatArtIds.BioTorpedo, BioTorpedo),
        [CombatArtIds.BioBomb] = Lazy(CombatArtIds.BioBomb, BioBomb),
        [CombatArtIds.AnchorBomb] = Lazy(CombatArtIds.AnchorBomb, AnchorBomb),
    };

    public static bool Has(string id) => Meshes.ContainsKey(id);

    /// <summary>The projectile's mesh, built on first use and shared from then on.</summary>
    public static Mesh Get(string id)
    {
        if (Meshes.TryGetValue(id, out var mesh)) return mesh.Value;
        Log.Warning($"Projectile model '{id}' does not exist; drawing '{Fallback}' instead.");
        return Meshes[Fallback].Value;
    }

    /// <summary>The player's direct torpedo: a pale steel body with a navy band, an amber nose and a brass screw.</summary>
    private static void DirectTorpedo(MeshBuilder b)
    {
        b.AddSpindle(HullShapes.Cigar(1.5f, 0.11f, 0.16f, 0.2f, 0.5f), 6, Steel);
        b.AddSpindle([new(0.112f, 0.45f), new(0.09f, 0.62f), new(0.05f, 0.72f), new(0f, 0.76f)], 6, ScenePalette.BoatAccent);
        b.AddBand(-0.25f, 0.06f, 0.117f, 6, ScenePalette.BoatTrim);
        b.AddCrossTail(-0.78f, 0.2f, 0.16f, ScenePalette.BoatTrim);
        b.AddPropeller(new Vector3(0, 0, -0.78f), 0.12f, 3, EnemyHue.Brass);
    }

    /// <summary>The player's tracing torpedo: pale, a navy band, an amber tail and the cyan eye of its seeker at the nose.</summary>
    private static void TracingTorpedo(MeshBuilder b)
    {
        b.AddSpindle(HullShapes.Cigar(1.4f, 0.13f, 0.12f, 0.22f, 0.5f), 6, PaleHull);
        b.AddBand(0.2f, 0.05f, 0.137f, 6, ScenePalette.BoatTrim);
        b.AddSphere(new Vector3(0, 0, 0.6f), 0.12f, 1, Seeker);
        b.AddCrossTail(-0.72f, 0.24f, 0.2f, ScenePalette.BoatAccent);
        b.AddPropeller(new Vector3(0, 0, -0.72f), 0.13f, 3, EnemyHue.Brass);
    }

    /// <summary>The automatic missile: slim and white with a sharp red cone, four red swept fins and a nozzle.</summary>
    private static void Missile(MeshBuilder b)
    {
        b.AddSpindle([new(0.07f, -0.62f), new(0.09f, -0.5f), new(0.09f, 0.3f)], 6, ScenePalette.BoatHull);
        b.AddSpindle([new(0.09f, 0.3f), new(0f, 0.66f)], 6, EnemyHue.Danger);
        b.AddBand(-0.05f, 0.04f, 0.096f, 6, ScenePalette.BoatTrim);
        foreach (var turn in new[] { 0f, MathF.PI / 2 })
            b.With(Matrix4x4.CreateRotationZ(turn), () =>
                b.AddProfile([new(-0.6f, -0.22f), new(-0.38f, -0.05f), new(-0.38f, 0.05f), new(-0.6f, 0.22f)], 0.03f, EnemyHue.Danger));
        b.AddRod(new Vector3(0, 0, -0.6f), new Vector3(0, 0, -0.7f), 0.065f, 6, Iron, 0.08f);
    }

    /// <summary>The player's bomb: a round iron charge with an amber band and a fuse cap, spun as it sinks.</summary>
    private static void Bomb(MeshBuilder b)
    {
        b.With(Matrix4x4.CreateScale(1f, 1f, 1.18f), () => b.AddSphere(Vector3.Zero, 0.36f, 1, Iron));
        b.AddBand(0f, 0.05f, 0.37f, 10, ScenePalette.BoatAccent);
        b.AddRod(new Vector3(0, 0, -0.36f), new Vector3(0, 0, -0.5f), 0.1f, 6, ScenePalette.BoatTrim);
        b.AddRod(new Vector3(0, 0, 0.36f), new Vector3(0, 0, 0.46f), 0.08f, 6, ScenePalette.BoatTrim);
    }

    /// <summary>An enemy torpedo: red, stubby, with a hot orange warhead; the tracing kind adds a seeker eye and fins.</summary>
    private static void EnemyTorpedo(MeshBuilder b, bool tracing)
    {
        b.AddSpindle(HullShapes.Cigar(1.2f, 0.13f, 0.22f, 0.2f, 0.5f), 6, EnemyBody);
        b.AddSpindle([new(0.134f, 0.28f), new(0.1f, 0.46f), new(0.05f, 0.56f), new(0f, 0.6f)], 6, Warhead);
        b.AddBand(-0.42f, 0.06f, 0.1f, 6, Iron);
        if (!tracing) return;
        b.AddSideLight(0.06f, 0.36f, 0.04f, 0.12f, EnemyHue.Lamp);
        b.AddCrossTail(-0.62f, 0.24f, 0.2f, Warhead);
    }

    /// <summary>The magic torpedo: a violet crystal shard with a pale ring round its waist.</summary>
    private static void MagicTorpedo(MeshBuilder b)
    {
        b.AddSpindle([new(0f, -0.6f), new(0.18f, -0.1f), new(0.14f, 0.3f), new(0f, 0.65f)], 4, Magic, flatFlanks: false);
        b.AddHoop(new Vector3(0, 0, -0.1f), 0.24f, 0.025f, 8, Color.Hex("#D9CCFF"), Vector3.UnitZ);
    }

    /// <summary>The bio torpedo: a green, fish-like pod with a forked tail and an eye.</summary>
    private static void BioTorpedo(MeshBuilder b)
    {
        b.AddSpindle([new(0.04f, -0.5f), new(0.12f, -0.35f), new(0.17f, 0f), new(0.14f, 0.3f), new(0f, 0.5f)], 8, Bio);
        b.AddProfile([new(-0.45f, 0f), new(-0.72f, 0.22f), new(-0.62f, 0f), new(-0.72f, -0.22f)], 0.03f, ScenePalette.Trees);
        b.AddSideLight(0.04f, 0.3f, 0.035f, 0.12f, ScenePalette.BoatTrim);
    }

    /// <summary>The bio bomb: a round green seed pod bristling with short thorns.</summary>
    private static void BioBomb(MeshBuilder b)
    {
        b.AddSphere(Vector3.Zero, 0.33f, 1, Bio);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4;
            var direction = new Vector3(0, MathF.Sin(angle), MathF.Cos(angle));
            b.AddRod(direction * 0.28f, direction * 0.48f, 0.06f, 4, ScenePalette.Trees, 0.01f);
        }
    }

    /// <summary>The anchor bomb: an iron anchor dropping crown first, its ring trailing at the top.</summary>
    private static void AnchorBomb(MeshBuilder b)
    {
        b.AddRod(new Vector3(0, 0, 0.42f), new Vector3(0, 0, -0.42f), 0.055f, 6, Iron);
        b.AddRod(new Vector3(0, -0.24f, -0.3f), new Vector3(0, 0.24f, -0.3f), 0.045f, 6, ScenePalette.BoatAccent);
        b.AddHoop(new Vector3(0, 0, -0.52f), 0.09f, 0.025f, 8, Iron);
        b.AddProfile([new(0.44f, 0f), new(0.34f, 0.3f), new(0.12f, 0.42f), new(0.18f, 0.32f), new(0.3f, 0.22f), new(0.34f, 0f),
            new(0.3f, -0.22f), new(0.18f, -0.32f), new(0.12f, -0.42f), new(0.34f, -0.3f)], 0.08f, Iron);
    }

    /// <summary>
    /// A halo facing the side view, drawn unlit behind a shot: round, bright at its middle and fading out to its
    /// rim; or a star of <see cref="StarPoints"/> sharp points reaching a little further, its outline kept. One
    /// mesh per colour and shape, shared by every shot that wears it.
    /// </summary>
    public static Mesh Glow(Color color, GlowShape shape = GlowShape.Round)
    {
        if (Glows.TryGetValue((color, shape), out var mesh)) return mesh;
        var (segments, radius) = shape == GlowShape.Round ? (16, 0.85f) : (2 * StarPoints, 1.05f);
        var b = new MeshBuilder();
        var centre = color.WithAlpha(GlowAlpha);
        var rim = color.WithAlpha(shape == GlowShape.Round ? 0f : GlowAlpha * StarEdgeAlpha);
        for (var i = 0; i < segments; i++)
        {
            // Clockwise in x, y, so the disc faces −Z, the way the combat camera looks at it.
            var a = -i * 2f * MathF.PI / segments;
            var c = -(i + 1) * 2f * MathF.PI / segments;
            b.AddTriangle(Vector3.Zero, new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * Reach(shape, i) * radius,
                new Vector3(MathF.Cos(c), MathF.Sin(c), 0f) * Reach(shape, i + 1) * radius, centre, rim, rim);
        }

        mesh = b.Build($"glow {shape} {color}");
        Glows[(color, shape)] = mesh;
        return mesh;
    }

    /// <summary>How far the halo's outline reaches at a corner: all the way round a disc; points and notches in turn on a star.</summary>
    private static float Reach(GlowShape shape, int corner) => shape == GlowShape.Spiked && corner % 2 == 1 ? StarNotch : 1f;

    private static Lazy<Mesh> Lazy(string name, Action<MeshBuilder> build) => new(() =>
    {
        var builder = new MeshBuilder();
        build(builder);
        return builder.Build(name);
    });
}
