/*
 * Checks what a shot shows: its trails, its splash, its blast and its model. The first three tests
 * fly or drop a shot in the scene and watch the effect pools, including how a trail is released
 * from the shot that carried it. The last two apply a ShipLook directly to a fetched or dropped
 * shot through its model selector, then read back the visible model, the trail flags and the blast
 * id. A steady thread is that effects are pooled apart from the shot and may outlive it.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.Weapons;

[Collection(SceneCollection.Name)]
public sealed class ProjectileEffectTests : WeaponsSceneTest
{
    [Fact]
    public void A_torpedo_trails_bubbles_and_fire_from_its_tail_and_leaves_them_to_play_out_where_it_ends()
    {
        var target = Target(new Vector3(4f, -5f, 0f));
        var torpedo = Launch(ProjectilePrefabs.TorpedoDirectId, new Vector3(-2f, -5f, 0f), Vector3.UnitX);
        // Without the weave the torpedo runs level into the target, six units to its right.
        torpedo.torpedoMove.useWave = false;
        // Both references are taken before the hit, because the torpedo has let go of its bubbles
        // by the time it ends.
        var bubble = torpedo.bubble!;
        var fire = torpedo.fire!;
        var tail = torpedo.transform.Find($"{ProjectilePrefabs.ModelName}/{ProjectilePrefabs.TailName}");
        Assert.All(new[] { bubble, fire }, e =>
        {
            Assert.Same(tail, e.transform.parent);
            Assert.True(e.GetComponent<PooledEffect>()!.held);
        });

        // 120 steps are two seconds, far more than the flight needs.
        Game.RunUntil(() => !torpedo.IsAlive(), 120, "the torpedo's hit");
        Assert.True(target.health!.hp < 100);
        Assert.Null(torpedo.bubble);
        Assert.All(new[] { bubble, fire }, e =>
        {
            Assert.True(e.activeSelf, "a trail left behind plays out in the water");
            Assert.False(e.GetComponent<PooledEffect>()!.held);
            // The trails move up to the torpedo's own parent. Left under the tail, they would be
            // hidden with the torpedo when it is deactivated.
            Assert.Same(torpedo.transform.parent, e.transform.parent);
        });
        Assert.Single(Pool(CombatArtIds.ProjectileExplosion).activeInstances);

        // Once no longer held, the trails must finish and return to their pools unaided.
        StepSeconds(2f);
        Assert.All(new[] { CombatArtIds.BubbleTrail, CombatArtIds.TorpedoFire, CombatArtIds.ProjectileExplosion },
            id => Assert.Empty(Pool(id).activeInstances));
    }

    [Fact]
    public void A_torpedo_that_runs_out_of_life_ends_without_a_blast()
    {
        var torpedo = Fetch(ProjectilePrefabs.TorpedoTraceId);
        // Set before Init so that the torpedo crawls and ends of age, not by leaving the field. A
        // torpedo covers its speed squared each second, so 0.5 means a quarter of a unit.
        torpedo.torpedoMove.speedMax = 0.5f;
        torpedo.Init(On(0f, -6f), Vector3.UnitX);

        StepSeconds(9.2f);

        Assert.True(InPool(torpedo.gameObject));
        Assert.Empty(Pool(CombatArtIds.ProjectileExplosion).activeInstances);
        // A blast that had already played out would be among the inactive instances, so both lists
        // must be empty.
        Assert.Empty(Pool(CombatArtIds.ProjectileExplosion).inactiveInstances);
    }

    [Fact]
    public void A_bomb_splashes_where_it_enters_the_water_and_leaves_its_bubbles_at_the_surface()
    {
        // Starts 0.6 above the surface. Falling at 3 units a second, it reaches the water well
        // within the 60 steps allowed below.
        var bomb = DropBomb(new Vector3(5f, 0.6f, 0f));
        Assert.NotNull(bomb.bubble);

        Game.RunUntil(() => Pool(CombatArtIds.WaterSplash).activeInstances.Count > 0, 60, "the splash");

        var splash = Pool(CombatArtIds.WaterSplash).activeInstances.Single();
        var at = splash.transform.position - FieldCentre;
        Assert.Equal(5f, at.X, 3);
        Assert.InRange(at.Y, -0.5f, 0.5f);
        // The trail is released on entering the water, while the bomb itself lives on.
        Assert.Null(bomb.bubble);
        Assert.True(bomb.IsAlive(), "a bomb goes on sinking");
    }

    /// <summary>
    /// Davivoda appears with and without its ability, which shows that the ship alone does not
    /// change the model. Ruzu's ability leaves the torpedo Standard and changes only its bomb, as
    /// the next test shows.
    /// </summary>
    [Theory]
    [InlineData("Zozidizu", "Zozidizu_ab_1", "Bio", true, false, "exp projectile")]
    [InlineData("Davivoda", "Davivoda_ab_1", "Magic", false, false, "exp magic")]
    [InlineData("Davivoda", "", "Standard", true, true, "")]
    [InlineData("Ruzu", "Ruzu_ab_1", "Standard", true, true, "")]
    public void The_ship_and_its_learned_ability_choose_the_torpedo_model_its_trails_and_its_blast(string shipId, string ability,
        string model, bool bubble, bool fire, string blast)
    {
        var torpedo = Fetch(ProjectilePrefabs.TorpedoDirectId);
        torpedo.ptms!.Set(torpedo, Look(shipId, ability));

        Assert.Equal(model, ShownModel(torpedo.transform.Find(ProjectilePrefabs.ModelName)!));
        Assert.Equal((bubble, fire), (torpedo.hasBubble, torpedo.hasFire));
        Assert.Equal(blast, ((ProjectileDeath)torpedo.death!).overrideDieEffectId);
    }

    /// <summary>
    /// The last row gives Ruzu an ability of Zozidizu and still expects Standard: the learned
    /// ability must belong to the current ship.
    /// </summary>
    [Theory]
    [InlineData("Zozidizu", "Zozidizu_ab_1", "Bio", "")]
    [InlineData("Ruzu", "Ruzu_ab_1", "Anchor", "exp anchor")]
    [InlineData("Ruzu", "Zozidizu_ab_1", "Standard", "")]
    public void The_ship_and_its_learned_ability_choose_the_bomb_model_and_its_blast(string shipId, string ability, string model,
        string blast)
    {
        var bomb = DropBomb(new Vector3(0f, -4f, 0f));
        bomb.pbms!.Set(bomb, Look(shipId, ability));

        // The bomb's models hang one level deeper than the torpedo's, under Spin.
        Assert.Equal(model, ShownModel(bomb.transform.Find($"{ProjectilePrefabs.ModelName}/Spin")!));
        Assert.Equal((true, false), (bomb.hasBubble, bomb.hasFire));
        Assert.Equal(blast, ((ProjectileDeath)bomb.death!).overrideDieEffectId);
    }

    /// <summary>The current ship, with the ability learned on another ship of the slot.</summary>
    private static ShipLook Look(string shipId, string ability) =>
        new(shipId, [new ShipItem { id = shipId }, new ShipItem { id = "other", saveData = new ShipSaveData { unlockedAbilities = [ability] } }]);

    /// <summary>
    /// Returns the name of the one active child, leaving out the tail, which sits beside the
    /// models. Fails if no model is shown, or if a previous one was left on next to the new one.
    /// </summary>
    private static string ShownModel(Transform holder)
    {
        var shown = Enumerable.Range(0, holder.childCount).Select(holder.GetChild)
            .Where(c => c.gameObject.activeSelf && c.gameObject.name != ProjectilePrefabs.TailName).ToList();
        return Assert.Single(shown).gameObject.name;
    }
}
