/*
 * Checks what hits, healing and resets do to the boat's hull, on a maximum of 1000 points. Most
 * tests set a share of the hull, send damage through the boat's whole damage chain with Hit or
 * LethalHit, and read Health afterwards. A lethal hit meets the low-health protection first, then
 * the spare engine, then the end. The protection is spent per life and armed again by InitData,
 * while the spare engine is counted in the runtime level, so tests that need it call RunEmptyLevel
 * first.
 */
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Shell.Flow.GameFlowService;

namespace Tidewarden.Game.Tests.Combat.Player;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which matters because these tests reach
/// the scene through static service instances.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class HullTests : FightSceneTest
{
    private const float ProtectionThreshold = 0.2f;

    /// <summary>
    /// The settings go to the base constructor because the scene is built from them there; the hull
    /// can be set only in the body, once the boat exists.
    /// </summary>
    public HullTests() : base(Protect(ProtectionThreshold))
    {
        // A round maximum, so shares such as exactly a half or exactly the threshold are exact.
        Health.hpMax = 1000;
        Health.SetHealth(1000);
    }

    private static Action<GameContent> Protect(float threshold) => content =>
    {
        // The threshold is a share from 0 to 1, but the vignette's limit is in whole percent: 30
        // stands for a ratio of 0.3.
        var param = content.config.combatConfig.playerParam;
        param.lowHealthProtectMinValue = threshold;
        param.vignetteShowPercentage = 30;
        param.vignetteShowAlpha = 0.6f;
    };

    private static PlayerHealth Health => Ship.playerHealth;
    /// <summary>
    /// The tests write talents straight into the live modifier; the next hit or regeneration tick
    /// is expected to use them without a reset of the boat.
    /// </summary>
    private static Tidewarden.Game.Progression.Attributes.TalentModifier Talents => CombatService.instance.playerAttri.ttModifier;

    /// <summary>Sets the hull to a share of its maximum, as a fight would have left it.</summary>
    private static void SetShare(float share) => Health.SetHealth((int)(Health.hpMax * share));

    private static void LethalHit() => Hit(UnitHealth.MaxHit);

    private static bool BarShown => Health.hb!.target!.activeSelf;

    /// <summary>A level runs (for the spare engine's count) without waves of its own.</summary>
    private void RunEmptyLevel()
    {
        // A level named "test" comes with an error about a null prototype, so that error is
        // declared as expected.
        LevelService.instance.runtimeLevel = new RuntimeLevel("test");
        Game.Log.ExpectError("LoadLevel proto null");
    }

    /// <summary>
    /// The limit itself does not save: 0.21 is 210 points, above the 200 of the threshold, and
    /// leaves one point, while 0.2 is exactly 200 and the boat is lost.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.21f, true)]
    [InlineData(0.2f, false)]
    [InlineData(0.1f, false)]
    public void A_lethal_hit_from_above_the_threshold_leaves_the_boat_at_one_point_once_per_life(float share, bool saved)
    {
        SetShare(share);
        LethalHit();

        Assert.Equal(saved, Ship.IsAlive());
        Assert.Equal(saved ? 1 : 0, Health.hp);
        if (!saved) return;

        // At 900 points the hull is well above the threshold again, so only the spent protection
        // explains the loss.
        SetShare(0.9f);
        LethalHit();
        Assert.False(Ship.IsAlive(), "the protection saves once per life");
    }

    /// <summary>
    /// The first hit falls on the full hull the constructor set. The flag reads true once the
    /// protection is used, and false again after InitData, even when the points are kept.
    /// </summary>
    [Fact]
    public void The_protection_is_armed_again_by_every_reset_of_the_boat()
    {
        LethalHit();
        Assert.True(Health.lowHealthProtected);
        Ship.InitData(keepHp: true);
        Assert.False(Health.lowHealthProtected);
        SetShare(0.5f);
        LethalHit();
        Assert.Equal(1, Health.hp);
    }

    /// <summary>
    /// A share of 0.1 is below the threshold, which keeps the protection out of the way. The engine
    /// then restores 25 percent of 1000 and one point more, 251 in all.
    /// </summary>
    [Fact]
    public void The_spare_engine_saves_once_per_level_with_part_of_the_hull_and_a_spell_of_invincibility()
    {
        RunEmptyLevel();
        Talents.spareEngineSec = 3;
        Talents.hpRestoreSpareEngine = 25;
        SetShare(0.1f);

        LethalHit();
        Assert.True(Ship.IsAlive());
        Assert.Equal((int)(0.25f * Health.hpMax) + 1, Health.hp);
        Assert.True(Playing("invincible"));
        Assert.Equal(1, LevelService.instance.runtimeLevel!.GetSpareEngineTriggerCount());

        var hp = Health.hp;
        Hit(UnitHealth.MaxHit);
        Assert.Equal(hp, Health.hp);

        // Invincible for the talent's seconds of health ticks (one a second), then open to the next hit.
        Game.StepSeconds(3.1f);
        Assert.False(Health.GetIsInvinsible());
        // InitData starts a new life but leaves the runtime level alone, so the engine's count of
        // one stands and the next lethal hit ends the boat.
        Ship.InitData(keepHp: true);
        SetShare(0.1f);
        LethalHit();
        Assert.False(Ship.IsAlive(), "the spare engine stays used for the rest of the level");
    }

    /// <summary>
    /// Three lethal hits from a full hull: the first leaves one point and the engine untouched, the
    /// second uses the engine, and the third, after its one second of invincibility has passed,
    /// sinks the boat.
    /// </summary>
    [Fact]
    public void The_protection_comes_before_the_spare_engine_and_both_before_the_end()
    {
        RunEmptyLevel();
        Talents.spareEngineSec = 1;
        Talents.hpRestoreSpareEngine = 10;

        LethalHit();
        Assert.Equal((1, 0), (Health.hp, LevelService.instance.runtimeLevel!.GetSpareEngineTriggerCount()));
        LethalHit();
        Assert.Equal(1, LevelService.instance.runtimeLevel!.GetSpareEngineTriggerCount());
        Assert.True(Ship.IsAlive());
        Game.StepSeconds(1.1f);
        LethalHit();
        Assert.False(Ship.IsAlive());
    }

    [Fact]
    public void The_destroyed_boat_sinks_lets_go_of_the_controls_and_asks_for_the_revive_after_the_delay()
    {
        SetShare(0.1f);
        // The pointer stays down through the hit, so the charge has to be dropped by the sinking
        // itself and not by a release.
        Game.Host.PointerDown(Open);
        Game.Step(10);
        var y = Ship.transform.position.Y;

        LethalHit();

        Assert.True(Ship.playerMove.isSinking);
        Assert.False(Press.isCharging);
        Assert.False(Flow.IsGameplayControlEnabled());
        Assert.Equal(GameFlowEvent.OnPlayerDead, Flow.gameFlowEvent);
        Game.StepSeconds(1f);
        Assert.True(Ship.transform.position.Y < y - 0.3f, "the boat goes down");
        Game.Host.PointerUp(Open);
        Game.Step();
    }

    /// <summary>
    /// The two waits bracket the delay: no offer after 1.8 seconds, an offer by 2.2.
    /// </summary>
    [Fact]
    public void The_revive_offer_opens_once_the_death_delay_has_run_out_in_real_time()
    {
        RunEmptyLevel();
        SetShare(0.1f);
        var offer = Presentation.Windows.WindowService.instance.confirmBoxPopup;

        LethalHit();
        Game.StepSeconds(1.8f);
        Assert.False(offer.isShown, "no offer before the delay");

        Game.StepSeconds(0.4f);
        Assert.True(offer.isShown);
        Assert.Equal(Presentation.Localization.LocalizationService.instance.GetLocalizedText("ReviveTitle"), offer.data.title);
    }

    /// <summary>
    /// The bonus is a percentage of the regeneration: 10 a tick becomes 15 at 490 points and stays
    /// 10 at exactly 500, since half is not below half.
    /// </summary>
    [Theory]
    [InlineData(0.49f, 15)]
    [InlineData(0.5f, 10)]
    public void Regeneration_below_half_the_hull_adds_the_talent_bonus(float share, int perTick)
    {
        Health.reg = 10f;
        Talents.regAdd_below50p = 50;
        SetShare(share);
        var hp = Health.hp;
        Health.RegTick();
        Assert.Equal(hp + perTick, Health.hp);
    }

    [Fact]
    public void While_the_boss_kill_view_is_up_the_boat_takes_no_damage()
    {
        var camera = CameraControllerBehaviour.instance;
        var target = Game.Scene.CreateObject("FinishingTorpedo").transform;
        camera.SwitchToCinematicView(target, 10f);
        var hp = Health.hp;
        Hit(200);
        Assert.Equal(hp, Health.hp);

        // A null target ends the cinematic view. The same hit then costs points, which shows that
        // the view and not the armour had stopped it.
        camera.SwitchToCinematicView(null, -1f);
        Hit(200);
        Assert.True(Health.hp < hp);
    }

    /// <summary>
    /// The first hit takes at most 250 from 900, which stays above 30 percent and shows nothing.
    /// The second, from 350, ends below it.
    /// </summary>
    [Fact]
    public void A_heavy_hit_below_the_vignette_share_darkens_the_edges_up_to_the_strength_then_clears()
    {
        var vignette = Health.svb!;
        SetShare(0.9f);
        Hit(Health.hpMax / 4);
        Game.StepSeconds(0.5f);
        Assert.Equal(0f, vignette.value);

        SetShare(0.35f);
        Hit(Health.hpMax / 5);
        // Read before the frames run and taken from the hull itself, so the armour's part in the
        // hit does not matter. The peak is the set strength less this ratio: at 0.15 it would be
        // 0.45.
        var ratio = Health.HealthRatio;
        Assert.True(ratio < 0.3f);
        var peak = 0f;
        for (var i = 0; i < 60; i++)
        {
            Game.Step();
            peak = MathF.Max(peak, vignette.value);
        }

        Assert.Equal(0.6f - ratio, peak, 2);
        Game.StepSeconds(1f);
        Assert.Equal(0f, vignette.value);
    }

    /// <summary>
    /// Starting from 500 of 1000, a base raised by 300 gives 800 of 1300. Without keepHp the reset
    /// fills the hull to the new maximum.
    /// </summary>
    [Fact]
    public void Keeping_the_hull_a_larger_maximum_adds_its_difference_to_the_points()
    {
        SetShare(0.5f);
        var (max, hp) = (Health.hpMax, Health.hp);
        CombatService.instance.playerAttri.vBase.hp += 300;
        Ship.InitData(keepHp: true);
        Assert.Equal(max + 300, Health.hpMax);
        Assert.Equal(hp + 300, Health.hp);

        Ship.InitData(keepHp: false);
        Assert.Equal(Health.hpMax, Health.hp);
    }

    [Fact]
    public void In_the_port_hits_change_nothing()
    {
        Flow.SetWindowState(WindowState.Main);
        var hp = Health.hp;
        Hit(500);
        Assert.Equal(hp, Health.hp);
    }

    [Fact]
    public void The_hull_bar_shows_from_the_start_of_a_fight_and_stays_up_at_full_hull()
    {
        Ship.InitData(false);
        Assert.True(BarShown, "no bar at the start of the fight");
        Assert.Equal(1f, Health.hb!.bar!.fillAmount);

        Hit(100);
        Health.OnHealthChange(100);
        Game.StepSeconds(1f);
        Assert.Equal(Health.hpMax, Health.hp);
        Assert.True(BarShown, "the bar went when the hull was mended");

        // Two hits are needed: the hull is full, so the protection takes the first, and with no
        // level running no spare engine takes the second.
        LethalHit();
        LethalHit();
        Assert.False(BarShown, "a sunk boat keeps its bar");
    }
}
