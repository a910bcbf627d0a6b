/*
 * Tests the display shown during a fight: its layout, wave counter, banner, tips, bomb store, run
 * loot and response to taps. The constructor sets a runtime level, prepares the display for combat
 * and takes one step so that controls have their places. Tests then change the game state or tap
 * the screen, step the game, and read either the controls' screen rectangles or the behaviours
 * behind them. Screen coordinates start at the top left with y growing downwards, so a smaller y
 * is higher up.
 */
using System.Numerics;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Tests.Combat.Player;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Shell.Flow.GameFlowService;

namespace Tidewarden.Game.Tests.Combat.Hud;

[Collection(SceneCollection.Name)]
public sealed class LevelHudTests : FightSceneTest
{
    private const string Display = LevelHudBuilder.CanvasName + "/Display/";

    public LevelHudTests()
    {
        // The level has to be in place before SetupForCombat, which takes the title from it.
        LevelService.instance.runtimeLevel = new RuntimeLevel("cp1");
        Hud.SetupForCombat();
        Game.Step();
    }

    private static LevelHudBehaviour Hud => LevelHudBehaviour.instance;

    /// <summary>
    /// Paths are relative to the display's root. The rectangle is the one from the latest layout,
    /// so a change needs a step before it shows up here.
    /// </summary>
    private Rect ScreenRect(string path) => Game.Host.FindControl(Display + path).GetScreenRect();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_display_keeps_to_the_corners_with_the_hull_bar_above_the_boat(int width, int height)
    {
        // The new size is set before the step, so that the layout is done again for it before any
        // rectangle is read.
        Game.Scene.ScreenSize = new Vector2(width, height);
        Ship.playerHealth.SetHealth(Ship.playerHealth.hpMax / 2);
        Game.Step();
        var (w, h) = (width / 2f, height / 2f);
        // Holds when the whole rectangle lies within one quarter of the screen and does not stick
        // out over its edge.
        bool In(Rect r, bool right, bool bottom) =>
            (right ? r.x > w : r.xMax < w) && (bottom ? r.y > h : r.yMax < h) && r.x >= 0 && r.y >= 0 && r.xMax <= width && r.yMax <= height;

        Assert.True(In(ScreenRect("LevelPanel"), false, false), "level and wave top left");
        Assert.True(In(ScreenRect("PauseButton"), true, false), "pause top right");
        Assert.True(In(ScreenRect("Bombs"), false, true), "bombs bottom left");
        Assert.True(In(ScreenRect("RunLoot"), true, true), "run loot bottom right");

        var bar = ScreenRect("PlayerHealthBar");
        // The boat lives in the world and the bar on the screen, so the boat's position is
        // projected through the active camera first. The bar may be 2 pixels off to the side, and
        // its lower edge must lie above the boat.
        var boat = Game.Scene.activeCamera!.WorldToScreenPoint(Ship.transform.position, Game.Scene.ScreenSize);
        Assert.InRange(bar.center.X, boat.X - 2f, boat.X + 2f);
        Assert.True(bar.yMax < boat.Y, "the bar rides above the boat");
        Assert.True(Game.Host.IsControlShown(Display + "PlayerHealthBar"));
    }

    [Fact]
    public void Each_fight_start_gives_the_water_a_new_drift_within_its_speed()
    {
        var sea = LevelService.instance.mmt!;
        // Collects the distinct values. Five draws must give at least two of them, which still
        // lets some draws coincide.
        var drifts = new HashSet<float>();
        for (var i = 0; i < 5; i++)
        {
            LevelService.instance.DispatchLevelEvent(new LevelEvent("init", 0f));
            Assert.InRange(sea.scrollVelocity, -sea.scrollSpeed, sea.scrollSpeed);
            drifts.Add(sea.scrollVelocity);
        }

        Assert.True(drifts.Count > 1, "the drift is drawn anew each time");
    }

    [Fact]
    public void The_final_wave_event_raises_the_banner_below_the_middle_and_it_fades_away()
    {
        LevelService.instance.DispatchLevelEvent(new LevelEvent("final", 0f));
        Game.Step();

        Assert.True(Game.Host.IsControlShown(Display + "FloatingText/Text"));
        Assert.Equal("Final Wave!", Hud.floatingText.label.text);
        var start = ScreenRect("FloatingText/Text").center;
        // Between 50 and 60 per cent of the screen height means just below the middle, since y
        // grows downwards.
        Assert.InRange(start.Y, Game.Scene.ScreenSize.Y * 0.5f, Game.Scene.ScreenSize.Y * 0.6f);

        Game.Host.StepSeconds(1f);
        Assert.True(ScreenRect("FloatingText/Text").center.Y < start.Y, "the banner rises");

        // Together with the second above this makes 3 seconds, by which time the banner must have
        // hidden itself.
        Game.Host.StepSeconds(2f);
        Assert.False(Hud.floatingText.isShown);
    }

    [Fact]
    public void Setting_up_for_combat_shows_the_localised_title_and_the_wave_counter_counts_the_waves()
    {
        // The second text stays empty until the first UpdateWave, so the title appears without a
        // wave count.
        Assert.Equal(("Harbour Mouth", ""), (Hud.levelName.text, Hud.levelSub.text));
        Hud.UpdateWave(1, 4, animate: false);
        Assert.Equal("Wave 1/4", Hud.levelSub.text);

        Hud.UpdateWave(2, 4, animate: true);
        Assert.Equal("Wave 2/4", Hud.levelSub.text);
        // Ten steps land in the middle of the punch, where the counter is visibly enlarged. After
        // another 0.7 s the scale must be exactly one again, so that repeated waves do not let it
        // grow.
        Game.Step(10);
        Assert.True(Hud.levelSub.transform.localScale.X > 1.05f, "a later wave makes the counter punch");
        Game.StepSeconds(0.7f);
        Assert.Equal(Vector3.One, Hud.levelSub.transform.localScale);
    }

    [Fact]
    public void The_pause_button_opens_the_pause_popup_and_other_taps_reach_the_controls()
    {
        var bombs = Ship.playerAttack.bombCount;
        // The level panel is no button, so the tap passes through it to the game and drops a bomb.
        // The pause button keeps its tap, which is why the count below is still only one lower.
        Game.Host.Tap(ScreenRect("LevelPanel").center);
        Assert.Equal(bombs - 1, Ship.playerAttack.bombCount);

        Game.Host.TapControl(Display + "PauseButton");
        Assert.Equal(PausedState.Paused, Flow.pausedState);
        Assert.True(WindowService.instance.pausedPopup.isShown);
        Assert.Equal(bombs - 1, Ship.playerAttack.bombCount);
    }

    [Fact]
    public void The_hidden_display_takes_no_tap()
    {
        // The position is read while the button is still shown, so the later tap hits the very
        // place where it was.
        var pause = ScreenRect("PauseButton").center;
        Hud.Hide();
        Game.Step();
        Game.Host.Tap(pause);
        Assert.Equal(PausedState.Normal, Flow.pausedState);
        Assert.False(Game.Host.IsControlShown(Display + "PauseButton"));
    }

    [Fact]
    public void The_bomb_store_shows_an_icon_per_bomb_held_and_an_empty_socket_for_each_spent_one_until_it_refills()
    {
        var store = BombContainer.instance;
        var held = Ship.playerAttack.bombStorage;
        Assert.Equal((held, held), (store.shownCount, store.restCount));
        Assert.Equal(held, store.bombList.Count(b => b.gameObject.activeSelf));

        Game.Host.Tap(Open);
        // The tap drops one bomb. Icons empty from the end of the list, so the last one is spent
        // and the one before it still held; this needs a storage of at least two.
        Assert.Equal(held - 1, store.restCount);
        var (spent, full) = (store.bombList[held - 1], store.bombList[held - 2]);
        Assert.Equal((false, true), (spent.held, full.held));
        // Plain at a glance: a held bomb is an opaque ball with its fuse; a spent one a faint socket without.
        Assert.Equal((255, true, true), (full.body.color.a, full.fuse.activeSelf, full.glint.activeSelf));
        Assert.True(spent.body.color.a < 128 && !spent.fuse.activeSelf && !spent.glint.activeSelf);

        // The store counts its ticks' own interval, a frame short of the real time between ticks.
        Game.StepSeconds(CombatService.instance.playerAttri.bombInterval * 1.25f);
        Assert.Equal(held, store.restCount);
    }

    [Fact]
    public void A_tip_blinks_until_its_end_condition_holds_at_the_start_of_a_cycle()
    {
        var done = false;
        Hud.ShowTip("Steer", () => done);
        // One and a half periods end in the middle of a cycle. The condition turns true there, and
        // the tip has to go on until that cycle is over.
        Game.StepSeconds(Hud.btb.period * 1.5f);
        Assert.True(Hud.btb.isShown);
        var alphas = new List<float>();
        done = true;
        // The limit of 120 steps ends the loop even if the tip never hides, so such a failure
        // shows up in the assertion below and not as a hang.
        for (var i = 0; i < 120 && Hud.btb.isShown; i++)
        {
            Game.Step();
            alphas.Add(Hud.btb.cg.alpha);
        }

        Assert.False(Hud.btb.isShown, "the tip ends at the next cycle");
        // More than 20 further steps show that the condition is not acted on the moment it turns
        // true.
        Assert.True(alphas.Count > 20, "but not before the cycle is over");
        Assert.True(alphas.Max() - alphas.Min() > 0.3f, "it blinks meanwhile");
    }

    [Fact]
    public void The_selection_layout_sets_the_pause_button_and_bombs_aside_and_back()
    {
        Hud.SetupForCab();
        // The negated "or" requires both to be hidden; a single one left active fails the check.
        Assert.False(Hud.pauseButton.activeSelf || Hud.bombs.activeSelf);
        Hud.SetupEndCab();
        Assert.True(Hud.pauseButton.activeSelf && Hud.bombs.activeSelf);
    }

    [Fact]
    public void The_run_loot_shows_what_the_level_has_collected()
    {
        var level = LevelService.instance.runtimeLevel!;
        level.AddLoot("Gold", 1240);
        level.AddLoot("Diamond", 12);
        // The labels are read only after a step, which gives the display the chance to pick up the
        // new amounts. Thousands are set apart by a space.
        Game.Step();
        Assert.Equal("1 240", Game.Host.FindControl(Display + "RunLoot/Gold").GetComponent<Label>()!.text);
        Assert.Equal("12", Game.Host.FindControl(Display + "RunLoot/Diamond").GetComponent<Label>()!.text);
    }
}
