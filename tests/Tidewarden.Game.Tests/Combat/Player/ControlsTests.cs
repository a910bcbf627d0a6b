/*
 * Drives the boat with simulated pointer and key input and checks steering, bombs, torpedo salvos
 * and the aim rings. Input is handed to Game.Host and takes effect as the game is stepped, so the
 * steps between press, move and release decide what a gesture means. Bombs are counted on the
 * boat, while a salvo is recognised by the tutorial it completes: a test sets the matching
 * TutoType first and then asks TryEndTuto.
 */
using System.Numerics;
using Tidewarden.Engine.Input;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Combat.Level.LevelTutorialService;
using static Tidewarden.Game.Shell.Flow.GameFlowService;

namespace Tidewarden.Game.Tests.Combat.Player;

[Collection(SceneCollection.Name)]
public sealed class ControlsTests : FightSceneTest
{
    /// <summary>
    /// What a single release can lead to; the two salvos differ in whether the drag gave a
    /// direction.
    /// </summary>
    public enum Outcome { Nothing, Bomb, TracingSalvo, DirectSalvo }

    // The shipped charge time is 0.6 s; the dead zone 15 px; a direct aim needs more than 60 px, downwards or level.
    [Theory]
    [InlineData(0.2f, 0f, 0f, Outcome.Bomb)]
    [InlineData(0.2f, 15f, 0f, Outcome.Bomb)]
    [InlineData(0.45f, 10f, 10f, Outcome.Bomb)]
    [InlineData(0.2f, 16f, 0f, Outcome.Nothing)]
    [InlineData(0.2f, -40f, 0f, Outcome.Nothing)]
    [InlineData(0.7f, 0f, 0f, Outcome.TracingSalvo)]
    [InlineData(0.7f, 40f, 0f, Outcome.TracingSalvo)]
    [InlineData(0.7f, 0f, 60f, Outcome.TracingSalvo)]
    [InlineData(0.7f, 0f, -100f, Outcome.TracingSalvo)]
    [InlineData(0.7f, 0f, 61f, Outcome.DirectSalvo)]
    [InlineData(0.7f, -71f, 71f, Outcome.DirectSalvo)]
    [InlineData(0.7f, 100f, 0f, Outcome.DirectSalvo)]
    public void A_release_fires_by_the_charge_and_the_drag(float holdSeconds, float dx, float dy, Outcome expected)
    {
        // Sets the tutorial that only the expected salvo completes, so a salvo of the wrong kind
        // fails the test.
        Tutorial.SetTuto(expected switch
        {
            Outcome.TracingSalvo => TutoType.TorTrace,
            Outcome.DirectSalvo => TutoType.TorDir,
            _ => TutoType.None,
        });
        var bombs = Ship.playerAttack.bombCount;

        // The drag counts by its length: (10, 10) is about 14.1 px and stays in the dead zone, so
        // 0.45 s still drops a bomb. (0, -100) is long enough but points upwards, so it stays a
        // tracing salvo.
        Gesture(holdSeconds, new Vector2(dx, dy));

        Assert.Equal(expected == Outcome.Bomb ? bombs - 1 : bombs, Ship.playerAttack.bombCount);
        // With no tutorial set there is nothing to complete, so the other outcomes are checked by
        // the absence of 'tor launch'.
        if (expected is Outcome.TracingSalvo or Outcome.DirectSalvo) Assert.True(Tutorial.TryEndTuto(), $"no {expected}");
        else Assert.False(Playing("tor launch"), "a salvo was fired");
        Assert.False(Press.isCharging || Press.chargedDone, "the charge outlived the release");
    }

    [Fact]
    public void The_charge_counts_game_time_so_a_pause_holds_it()
    {
        Game.Host.PointerDown(Open);
        Game.Step();
        Game.StepSeconds(0.3f);
        Flow.SetPausedState(PausedState.Paused);
        // Far longer than the 0.6 s charge time, so a charge that ran on in the pause would show
        // at once.
        Game.StepSeconds(2f);
        Assert.InRange(Press.chargeTimer, 0.29f, 0.32f);
        Flow.SetPausedState(PausedState.Normal);
        // 0.3 + 0.2 = 0.5 s is still short of 0.6; the 0.15 s that follow bring it to 0.65.
        Game.StepSeconds(0.2f);
        Assert.False(Press.chargedDone);
        Game.StepSeconds(0.15f);
        Assert.True(Press.chargedDone);
    }

    [Fact]
    public void A_drag_beyond_the_dead_zone_runs_the_boat_at_full_speed_towards_its_side_until_the_bound()
    {
        var speed = Ship.playerMove.Speed;
        var start = ShipX;
        Game.Host.PointerDown(Open);
        Game.Step();
        // 10 px lies within the dead zone of 15, so the boat must not move at all.
        Game.Host.PointerMove(Open + new Vector2(10f, 0f));
        Game.StepSeconds(0.5f);
        Assert.Equal(start, ShipX);

        Game.Host.PointerMove(Open + new Vector2(20f, 0f));
        // 30 steps at 60 a second are half a second, so the boat covers half its speed. Only 5 px
        // beyond the dead zone, it already runs at the full rate.
        Game.Step(30);
        Assert.InRange(ShipX - start, speed * 30 / 60f - 1e-3f, speed * 30 / 60f + 1e-3f);

        // Long enough to reach the bound, where the boat has to stop although the finger is still
        // held.
        Game.StepSeconds(20f);
        Assert.Equal(Ship.playerMove.boundMax, ShipX, 3);
        Game.Host.PointerUp(Open + new Vector2(20f, 0f));
        Game.Step();
    }

    [Fact]
    public void A_charged_finger_aims_instead_of_steering()
    {
        var start = ShipX;
        Game.Host.PointerDown(Open);
        Game.Step();
        // The charge must be complete before the finger moves; an early drag past the dead zone
        // would steer.
        Game.StepSeconds(0.7f);
        Assert.True(Press.chargedDone);

        Game.Host.PointerMove(Open + new Vector2(200f, 0f));
        Game.StepSeconds(0.5f);

        Assert.Equal(start, ShipX);
        Assert.True(Indicator.directionalShown);
    }

    [Fact]
    public void Keys_steer_and_fire_on_the_rules_of_the_gestures()
    {
        // The Move tutorial ends only after movement both ways, so it proves that the Left key
        // worked without measuring the way back.
        Tutorial.SetTuto(TutoType.Move);
        var start = ShipX;
        HoldKey(Key.D, 0.5f);
        Assert.True(ShipX > start + 1f, "D moves the boat right");
        HoldKey(Key.Left, 0.25f);
        Assert.True(Tutorial.TryEndTuto(), "moving both ways by key ends the move tip");

        var bombs = Ship.playerAttack.bombCount;
        Game.Host.PressKey(Key.Space);
        Assert.Equal(bombs - 1, Ship.playerAttack.bombCount);

        Tutorial.SetTuto(TutoType.TorTrace);
        // Half the charge time: J has no bomb to fall back on, unlike a short tap, so the count
        // stays as it was.
        HoldKey(Key.J, 0.3f);
        Assert.False(Tutorial.TryEndTuto(), "J let go before the charge fires nothing");
        Assert.Equal(bombs - 1, Ship.playerAttack.bombCount);
        HoldKey(Key.J, 0.7f);
        Assert.True(Tutorial.TryEndTuto(), "J held through the charge fires a tracing salvo");

        Tutorial.SetTuto(TutoType.TorDir);
        Game.Host.KeyDown(Key.K);
        Game.StepSeconds(0.7f);
        // Read while K is still down, since the aim belongs to the running charge and the release
        // fires it.
        Assert.True(Indicator.directionalShown, "a charged K aims straight down");
        Game.Host.KeyUp(Key.K);
        Game.Step();
        Assert.True(Tutorial.TryEndTuto(), "K held through the charge fires a direct salvo");
    }

    [Theory]
    [InlineData(Key.J, -1f)]
    [InlineData(Key.K, 1f)]
    public void A_key_charge_shows_its_ring_beside_the_hull_on_the_side_with_more_room(Key key, float boatSide)
    {
        // At a bound one side of the boat has the least room, so the ring must appear on the
        // other.
        Ship.transform.position = Ship.transform.position with { X = boatSide > 0f ? Ship.playerMove.boundMax : Ship.playerMove.boundMin };
        Game.Host.KeyDown(key);
        Game.StepSeconds(0.9f);
        Assert.True(Press.chargedDone);

        var camera = Game.Scene.activeCamera!;
        var size = Game.Scene.ScreenSize;
        var at = Ship.transform.position;
        // Half a model length to each side of the centre gives the ends of the hull, turned into
        // screen pixels to compare with the rings.
        var stern = camera.WorldToScreenPoint(at - new Vector3(Tidewarden.Game.Presentation.Models.BoatModel.Length * 0.5f, 0f, 0f), size).X;
        var bow = camera.WorldToScreenPoint(at + new Vector3(Tidewarden.Game.Presentation.Models.BoatModel.Length * 0.5f, 0f, 0f), size).X;
        // K aims straight down: its aim ring stays clear of the hull as well.
        var rings = key == Key.K ? new[] { Indicator.chargedRing, Indicator.RingView } : [Indicator.chargedRing];
        foreach (var ring in rings.Select(r => r.GetScreenRect()))
        {
            // Min and Max make the check independent of which hull end lies further left on the
            // screen.
            Assert.True(boatSide > 0f ? ring.xMax < MathF.Min(stern, bow) : ring.xMin > MathF.Max(stern, bow),
                $"the ring {ring.xMin:0}..{ring.xMax:0} covers the hull {MathF.Min(stern, bow):0}..{MathF.Max(stern, bow):0}");
            // An xMin of at most the screen width less the ring's width keeps the right edge on
            // the screen too.
            Assert.InRange(ring.xMin, 0f, size.X - ring.width);
        }

        // Lets go of the key so that the charge does not stay held after the checks.
        Game.Host.KeyUp(key);
        Game.Step();
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_a_tap_that_drops_a_bomb()
    {
        var bombs = Ship.playerAttack.bombCount;
        Game.Host.PointerDown(Open);
        // No step lies between press and release, so both reach the game in the same frame and
        // neither may be lost.
        Game.Host.PointerUp(Open);
        Game.Step();
        Assert.Equal(bombs - 1, Ship.playerAttack.bombCount);
        Assert.False(Press.isCharging, "the quick tap left a charge running");
    }

    [Fact]
    public void Nothing_answers_while_gameplay_control_is_off()
    {
        var bombs = Ship.playerAttack.bombCount;
        var x = ShipX;
        Flow.SetInputState(InputState.Forbidden);
        Gesture(0.1f, Vector2.Zero);
        Game.Host.PressKey(Key.Space);
        HoldKey(Key.D, 0.3f);
        Assert.Equal((bombs, x), (Ship.playerAttack.bombCount, ShipX));

        // Input is allowed again so that the boat's death is the only thing left to switch control
        // off.
        Flow.SetInputState(InputState.Allow);
        Ship.death!.Die(true);
        Assert.False(Flow.IsGameplayControlEnabled());
        Gesture(0.1f, Vector2.Zero);
        Game.Host.PressKey(Key.Space);
        Assert.Equal(bombs, Ship.playerAttack.bombCount);
    }
}
