/*
 * Checks the meshes drawn for shots, pickups and glows. Names with a prefix send one shared theory
 * to either the projectile or the pickup models and through the solid checks in MeshChecks.
 * Further tests look at the torpedoes' proportions, at dominant colours that keep friend, foe and
 * reward apart, and at the glow disc's alpha and winding. Several tests compare by reference,
 * because models are expected to be shared between callers.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Presentation.Models.Projectiles;
using static Tidewarden.Game.Tests.Art.EnemyModelTests;

namespace Tidewarden.Game.Tests.Art;

public class ProjectileModelTests
{
    private static readonly string[] Pickups = [.. CombatArtIds.PickupItems, "Fishbone"];

    public static TheoryData<string> Models => new(
        CombatArtIds.Projectiles.Select(id => "shot " + id).Concat(Pickups.Select(id => "pickup " + id)));

    /// <summary>
    /// Strips the prefix that Models added, so "pickup Fishbone" asks for "Fishbone". A name
    /// without "shot " is cut by the length of "pickup ", so a new kind of model needs its own
    /// prefix and its own branch here.
    /// </summary>
    private static Mesh Get(string name) =>
        name.StartsWith("shot ") ? ProjectileModels.Get(name["shot ".Length..]) : PickupModels.Get(name["pickup ".Length..]);

    [Theory]
    [MemberData(nameof(Models))]
    public void Projectiles_and_pickups_are_closed_solids(string name)
    {
        var mesh = Get(name);
        Assert.True(mesh.triangleCount > 0, $"{name} has no faces");
        var unpaired = MeshChecks.UnpairedEdges(mesh);
        Assert.True(unpaired.Count == 0, $"{name} has {unpaired.Count} open or flipped edges, e.g. {string.Join(", ", unpaired.Take(3))}");
        Assert.True(MeshChecks.SignedVolume(mesh) > 0, $"{name} is turned inside out");
    }

    [Theory]
    [InlineData(CombatArtIds.TorpedoDirect)]
    [InlineData(CombatArtIds.TorpedoTrace)]
    [InlineData(CombatArtIds.Missile)]
    [InlineData(CombatArtIds.EnemyTorpedo)]
    [InlineData(CombatArtIds.EnemyTorpedoTrace)]
    [InlineData(CombatArtIds.MagicTorpedo)]
    [InlineData(CombatArtIds.BioTorpedo)]
    public void Torpedoes_point_their_nose_along_plus_z(string id)
    {
        var bounds = ProjectileModels.Get(id).bounds;
        // Twice the larger of width and height is the least length allowed, so a torpedo 1 unit
        // long must be less than 0.5 thick. Its centre may then lie up to 0.15 from the origin
        // along Z.
        Assert.True(bounds.size.Z > 2f * MathF.Max(bounds.size.X, bounds.size.Y), $"{id} is not long and slim along Z: {bounds.size}");
        Assert.True(MathF.Abs(bounds.center.Z) < 0.15f * bounds.size.Z, $"{id} is not centred on its origin: {bounds}");
    }

    [Fact]
    public void Direct_tracing_and_enemy_torpedoes_each_look_different()
    {
        string[] torpedoes = [CombatArtIds.TorpedoDirect, CombatArtIds.TorpedoTrace, CombatArtIds.Missile, CombatArtIds.EnemyTorpedo];
        var hues = torpedoes.Select(id => DominantColour(ProjectileModels.Get(id))).ToList();
        // The counts match only if no two of the four colours are equal, which covers each pair in
        // one check.
        Assert.Equal(hues.Count, hues.Distinct().Count());
        Assert.NotEqual(ProjectileModels.Get(CombatArtIds.EnemyTorpedo), ProjectileModels.Get(CombatArtIds.EnemyTorpedoTrace));
    }

    [Fact]
    public void The_players_torpedoes_are_pale_and_the_enemies_red_so_they_never_read_alike()
    {
        foreach (var id in new[] { CombatArtIds.TorpedoDirect, CombatArtIds.TorpedoTrace, CombatArtIds.Missile })
            Assert.True(Luminance(DominantColour(ProjectileModels.Get(id))) > 180f, $"{id} is not pale: {DominantColour(ProjectileModels.Get(id))}");
        foreach (var id in new[] { CombatArtIds.EnemyTorpedo, CombatArtIds.EnemyTorpedoTrace })
        {
            var c = DominantColour(ProjectileModels.Get(id));
            // The two ratios ask for a red that outweighs both other channels: with red at 200,
            // green and blue must each stay under 80. The floor of 140 is needed because a
            // near-black such as (10, 1, 1) would meet the ratios too.
            Assert.True(c.r > 2.5f * c.g && c.r > 2.5f * c.b && c.r > 140, $"{id} is not a clear red: {c}");
        }
    }

    [Fact]
    public void A_glow_is_a_disc_facing_the_camera_bright_in_its_middle_and_gone_at_its_rim()
    {
        var glow = ProjectileModels.Glow(ProjectileModels.EnemyGlow);
        // Asking again for the same colour must return the same mesh object, so a glow is shared
        // and a caller that altered it would alter it for the others.
        Assert.Same(glow, ProjectileModels.Glow(ProjectileModels.EnemyGlow));
        var positions = glow.positions.ToArray();
        var colors = glow.colors.ToArray();
        var indices = glow.indices.ToArray();
        for (var i = 0; i < positions.Length; i++)
        {
            Assert.Equal(0f, positions[i].Z);
            // Only a vertex at the centre carries alpha; one anywhere else must have none, so the
            // disc fades outwards by blending across its triangles.
            var atMiddle = new System.Numerics.Vector2(positions[i].X, positions[i].Y).Length() < 1e-3f;
            Assert.Equal(atMiddle ? ProjectileModels.EnemyGlow.WithAlpha(ProjectileModels.GlowAlpha).a : (byte)0, colors[i].a);
        }

        // Wound towards −Z: the combat camera looks along +Z.
        for (var t = 0; t < indices.Length; t += 3)
        {
            var a = positions[indices[t]];
            // The cross product of two edges gives the face's direction. Corners (0,0), (0,1),
            // (1,0) give Z = -1 and pass, while a triangle with no area gives 0 and fails.
            Assert.True(System.Numerics.Vector3.Cross(positions[indices[t + 1]] - a, positions[indices[t + 2]] - a).Z < 0f);
        }
    }

    [Theory]
    [InlineData("Gold", "#FFC83D")]
    [InlineData("Diamond", "#5CE1E6")]
    [InlineData("Exp", "#9B7BFF")]
    public void Pickups_show_the_colour_of_what_they_give(string item, string colour)
    {
        Assert.Equal(Color.Hex(colour), DominantColour(PickupModels.Get(item)));
        // TalentScroll and Fishbone must share one mesh, and the next line makes sure the item
        // under test has a model other than that one.
        Assert.Same(PickupModels.Get("Fishbone"), PickupModels.Get("TalentScroll"));
        Assert.NotSame(PickupModels.Get(item), PickupModels.Get("Fishbone"));
    }

    [Fact]
    public void An_unknown_projectile_draws_the_direct_torpedo_and_says_so()
    {
        // Capture has to begin before the unknown id is requested, or the warning would be logged
        // before anything listens.
        using var log = Log.Capture();

        Assert.Same(ProjectileModels.Get(CombatArtIds.TorpedoDirect), ProjectileModels.Get("harpoon"));
        Assert.Contains("Projectile model 'harpoon' does not exist; drawing 'torpedoDir' instead.", log.Lines(LogLevel.Warning));
    }
}
