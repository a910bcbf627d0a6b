/*
 * Triggers effects on the player's boat, through the ability picker or by a direct call, and then
 * reads which of them are playing. BoatEffects pairs six effects with short names; its order is
 * the order in which the playing names come out, so expected lists must follow it.
 */
using Tidewarden.Engine.Effects;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Config;
using Tidewarden.Game.Progression.Abilities;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.Player;

/// <summary>A picked combat ability shows on the boat the effect its kind names, and only that one.</summary>
[Collection(SceneCollection.Name)]
public sealed class AbilityEffectTests : FightSceneTest
{
    private static PlayerHealth Health => Ship.playerHealth;

    private static IEnumerable<(string name, ParticleEffect effect)> BoatEffects =>
    [
        ("block", Health.blockPs!), ("heal", Health.healPs!), ("heal once", Health.healOncePs!),
        ("holy light", Health.holylightPs!), ("buff", Health.buffPs!), ("invincible", Health.invinsiblePs!),
    ];

    [Theory]
    [InlineData("ca_Armor", new[] { "block" })]
    [InlineData("ca_Maintenance", new[] { "heal", "heal once" })]
    [InlineData("ca_Heal", new[] { "heal", "heal once" })]
    [InlineData("ca_MinHp", new[] { "holy light", "buff" })]
    public void Picking_an_ability_plays_the_effect_of_its_kind(string id, string[] expected)
    {
        var picker = CombatAbilitySelectionBehaviour.instance;
        // The tested ability takes the first place because OnClick1 chooses that one; the
        // confirmation then applies it.
        picker.Setup([id, "ca_MinTorDmg", "ca_MinBombDmg"]);
        picker.OnClick1();
        picker.OnSelectConfirmed();
        // The picker closes over several frames, so the effects are read once it has gone.
        Game.RunUntil(() => !picker.isShown, 120, "the pick to end");

        Assert.Equal(expected, BoatEffects.Where(e => e.effect.isPlaying).Select(e => e.name));
    }

    [Fact]
    public void Every_boat_effect_stops_at_a_reset_of_the_hull()
    {
        Health.PlayAbilityFx(CombatAbilityPrototype.FxType.Heal);
        Health.PlayAbilityFx(CombatAbilityPrototype.FxType.Buff);
        Health.PlayAbilityFx(CombatAbilityPrototype.FxType.Block);
        // Heal and Buff start two effects each and Block one, which makes 5; 'invincible' stays
        // off.
        Assert.Equal(5, BoatEffects.Count(e => e.effect.isPlaying));

        // The reset has to stop effects of several kinds at once, not just the last one played.
        Ship.InitData(false);

        Assert.Empty(BoatEffects.Where(e => e.effect.isPlaying).Select(e => e.name));
    }
}
