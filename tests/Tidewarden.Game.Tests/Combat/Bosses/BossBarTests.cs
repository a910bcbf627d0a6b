/*
 * Plays a campaign level holding a single boss wave and reads the boss bar at each stage of the
 * fight. The level is entered through the first slot, the clock runs until the bar shows, and the
 * boss it tracks is then hit twice. Each check builds on the state left by the one before it, so
 * the steps cannot be reordered.
 */
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.Bosses;

/// <summary>The boss's bar across the top of the display, from the boss's entry in a level to its finishing volley.</summary>
[Collection(SceneCollection.Name)]
public sealed class BossBarTests() : SceneTestBase(LevelContent.Use([
    LevelContent.Level("cp1", new WavePrototype
    {
        enemies = [new SimpleEnemyEvent { enemyType = EnemyType.BossCannon, height = -7f, delay = 1f }], disableCab = true,
    }),
]))
{
    private static BossBarBehaviour Bar => BossBarBehaviour.instance;

    private static Damage Hit(int value) => new(null, value, DamageType.Torpedo, true);

    [Fact]
    public void A_boss_brings_its_named_bar_which_follows_its_hull_and_goes_when_its_finishing_volley_starts()
    {
        SlotLogin.TapFirstSlot(Game);
        LevelService.instance.EnterCampaignLevel("");
        Assert.False(Bar.isShown);
        Game.RunUntil(() => Bar.isShown, 1200, "the boss's bar");
        var boss = Bar.tracked!;
        Assert.Equal(("BossCannon", "Cannon Leviathan", 1f), (boss.id, Bar.title.text, Bar.fill.fillAmount));

        var health = boss.health!;
        // With armour and regeneration at zero, half of hpMax comes off whole and nothing grows
        // back during the second that follows.
        health.armor = 0;
        health.reg = 0;
        health.OnReceiveDamage(Hit(health.hpMax / 2));
        // The fill has not moved yet because it follows the hull over later frames, not inside the
        // hit.
        Assert.Equal(1f, Bar.fill.fillAmount);
        Game.StepSeconds(1f);
        Assert.Equal(health.HealthRatio, Bar.fill.fillAmount, 3);
        Assert.InRange(Bar.fill.fillAmount, 0.3f, 0.7f);
        // The small bar over the boss stays beside the big one.
        Assert.True(health.hb is not null && health.hb.target!.activeSelf);

        // About half the hull is left, so a hit of hpMax is certain to be lethal.
        health.OnReceiveDamage(Hit(health.hpMax));
        Game.Step();
        Assert.True(boss.IsAlive(), "the boss waits for the camera torpedo");
        Assert.False(Bar.isShown);
    }
}
