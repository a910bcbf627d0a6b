/*
 * Drives the boat by gamepad keys and the left stick and checks bombs, salvos and position
 * afterwards. Cases gives each input twice, once in a running fight and once paused, where the
 * outcome must be Nothing. The theory notes the bomb count and position, pauses if asked, lets
 * Play perform and release the input, resumes, and only then compares; Fired tells the two salvos
 * apart by the pool their torpedoes came from. Two further tests cover the stick during a charged
 * salvo and the rebinding of an action.
 */
using System.Numerics;
using Tidewarden.Engine.Input;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Combat.Weapons;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Controls;
using Tidewarden.Game.Shell.Pooling;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Shell.Flow.GameFlowService;

namespace Tidewarden.Game.Tests.Combat.Player;

/// <summary>Every gamepad action of the default layout in a fight, and none of them while the pause holds the fight.</summary>
[Collection(SceneCollection.Name)]
public sealed class GamepadFightTests : FightSceneTest
{
    public enum PadInput { StickRight, StickLeft, DpadRight, DpadLeft, PressA, HoldXCharged, HoldXShort, HoldYStickDownLeft, HoldYStickUpRight, HoldY }

    /// <summary>
    /// The outcomes exclude one another: whichever is expected, the theory also checks that no
    /// other bomb or salvo left, and for those without a move that the boat kept its place.
    /// </summary>
    public enum Outcome { MovesRight, MovesLeft, Bomb, TracingSalvo, DirectSalvo, Nothing }

    // The aim of a direct salvo as fired, +y up; the stick's +y is down, as on screen.
    public static TheoryData<PadInput, bool, Outcome, float, float> Cases()
    {
        // The aim counts only in the DirectSalvo rows. A downward lean flips its sign, so stick
        // (-0.6, 0.8) fires along (-0.6, -0.8); an upward lean is expected to come out level, so
        // (0.7, -0.7) fires along (1, 0); a centred stick fires straight down.
        var cases = new (PadInput input, Outcome outcome, float aimX, float aimY)[]
        {
            (PadInput.StickRight, Outcome.MovesRight, 0f, 0f),
            (PadInput.StickLeft, Outcome.MovesLeft, 0f, 0f),
            (PadInput.DpadRight, Outcome.MovesRight, 0f, 0f),
            (PadInput.DpadLeft, Outcome.MovesLeft, 0f, 0f),
            (PadInput.PressA, Outcome.Bomb, 0f, 0f),
            (PadInput.HoldXCharged, Outcome.TracingSalvo, 0f, 0f),
            (PadInput.HoldXShort, Outcome.Nothing, 0f, 0f),
            (PadInput.HoldYStickDownLeft, Outcome.DirectSalvo, -0.6f, -0.8f),
            (PadInput.HoldYStickUpRight, Outcome.DirectSalvo, 1f, 0f),
            (PadInput.HoldY, Outcome.DirectSalvo, 0f, -1f),
        };
        var data = new TheoryData<PadInput, bool, Outcome, float, float>();
        foreach (var (input, outcome, x, y) in cases)
        {
            data.Add(input, false, outcome, x, y);
            // The paused twin swaps the row's outcome for Nothing, so the ten rows make twenty
            // cases.
            data.Add(input, true, Outcome.Nothing, 0f, 0f);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pad_action_does_its_part_of_the_fight_and_nothing_while_the_pause_holds_it(
        PadInput input, bool paused, Outcome expected, float aimX, float aimY)
    {
        // Both baselines are taken before the pause and the input, so the checks below measure the
        // whole action.
        var bombs = Ship.playerAttack.bombCount;
        var x = ShipX;
        if (paused)
        {
            Game.Host.PressKey(Key.PadStart);
            Assert.True(WindowService.instance.pausedPopup.isShown, "Start opens the pause popup");
            Assert.Equal(PausedState.Paused, Flow.pausedState);
        }

        Play(input);

        if (paused)
        {
            // The fight is resumed before anything is counted, so an action that the pause had
            // only put off could still show up in the checks below.
            Game.Host.PressKey(Key.PadStart);
            Assert.False(WindowService.instance.pausedPopup.isShown, "Start again resumes");
            Assert.Equal(PausedState.Normal, Flow.pausedState);
        }

        var tracing = Fired(ProjectilePrefabs.TorpedoTraceId);
        var direct = Fired(ProjectilePrefabs.TorpedoDirectId);
        // An exact count, so a salvo or a move that used up a bomb would fail as well.
        Assert.Equal(expected == Outcome.Bomb ? bombs - 1 : bombs, Ship.playerAttack.bombCount);
        // Compared both ways: a missing tracing salvo fails, and so does one that left when
        // another outcome was expected.
        Assert.Equal(expected == Outcome.TracingSalvo, tracing.Count > 0);
        Assert.Equal(expected == Outcome.DirectSalvo, direct.Count > 0);
        switch (expected)
        {
            case Outcome.MovesRight:
                Assert.True(ShipX > x + 1f, $"the boat stayed at {ShipX} from {x}");
                break;
            case Outcome.MovesLeft:
                Assert.True(ShipX < x - 1f, $"the boat stayed at {ShipX} from {x}");
                break;
            default:
                // Within a frame's run: a stick still leaning as its salvo leaves steers from the next frame on.
                Assert.InRange(ShipX, x - 0.1f, x + 0.1f);
                break;
        }

        // Without a direct salvo the list is empty and no aim is checked; with one, every torpedo
        // of it must share the same aim to two decimals.
        foreach (var torpedo in direct)
        {
            Assert.Equal(aimX, torpedo.torpedoMove.primeDir.X, 2);
            Assert.Equal(aimY, torpedo.torpedoMove.primeDir.Y, 2);
        }

        Assert.False(Press.isCharging || Press.chargedDone, "a charge outlived the action");
    }

    /// <summary>
    /// Each branch lets go of what it pressed before it returns. In a paused case the input is
    /// therefore over before Start resumes the fight, and nothing held can act afterwards.
    /// </summary>
    private void Play(PadInput input)
    {
        switch (input)
        {
            case PadInput.StickRight or PadInput.StickLeft:
                Game.Host.LeftStick(new Vector2(input == PadInput.StickRight ? 1f : -1f, 0f));
                Game.StepSeconds(0.5f);
                Game.Host.LeftStick(Vector2.Zero);
                Game.Step();
                break;
            case PadInput.DpadRight:
                HoldKey(Key.PadRight, 0.5f);
                break;
            case PadInput.DpadLeft:
                HoldKey(Key.PadLeft, 0.5f);
                break;
            case PadInput.PressA:
                Game.Host.PressKey(Key.PadA);
                break;
            // The two holds of X lie on either side of the charge time: 0.7 seconds must fire on
            // release, 0.3 seconds must not.
            case PadInput.HoldXCharged:
                HoldKey(Key.PadX, 0.7f);
                break;
            case PadInput.HoldXShort:
                HoldKey(Key.PadX, 0.3f);
                break;
            default:
                // The stick leans only once the charge is full, so the boat does not steer while aiming.
                Game.Host.KeyDown(Key.PadY);
                Game.StepSeconds(0.7f);
                Game.Host.LeftStick(input switch
                {
                    PadInput.HoldYStickDownLeft => new Vector2(-0.6f, 0.8f),
                    PadInput.HoldYStickUpRight => new Vector2(0.7f, -0.7f),
                    _ => Vector2.Zero,
                });
                Game.Step(3);
                // The key goes up while the stick still leans, because the release fires the salvo
                // and the aim has to be in place by then. The stick is centred a frame later.
                Game.Host.KeyUp(Key.PadY);
                Game.Step();
                Game.Host.LeftStick(Vector2.Zero);
                Game.Step();
                break;
        }
    }

    /// <summary>
    /// Counts only torpedoes still out of their pool, so it has to be read soon after the release,
    /// before they are given back.
    /// </summary>
    private static List<Torpedo> Fired(string poolId) =>
        PoolingService.instance.GetInstantiateData(poolId)!.activeInstances.Select(go => go.GetComponent<Torpedo>()!).ToList();

    /// <summary>
    /// The lean lasts as long as in the StickRight case, where it carries the boat more than one
    /// unit; here the position must hold to three decimals. It is checked before the key goes up,
    /// since a leaning stick steers again once the salvo has left.
    /// </summary>
    [Fact]
    public void The_stick_aims_the_charged_direct_salvo_instead_of_steering()
    {
        var x = ShipX;
        Game.Host.KeyDown(Key.PadY);
        Game.StepSeconds(0.7f);
        Game.Host.LeftStick(new Vector2(1f, 0f));
        Game.StepSeconds(0.5f);

        Assert.Equal(x, ShipX, 3);
        Assert.True(Indicator.directionalShown, "the charged direct salvo shows its aim");
        Game.Host.KeyUp(Key.PadY);
        Game.Host.LeftStick(Vector2.Zero);
        Game.Step();
    }

    /// <summary>
    /// Both devices are rebound, and the old keys are pressed first, so the count must not move
    /// until the new ones are used. The final drop of two needs the pad key and the keyboard key to
    /// answer, one bomb each.
    /// </summary>
    [Fact]
    public void A_rebound_action_answers_its_new_key_and_no_longer_its_old_one()
    {
        ControlBindingService.instance.Bind(ControlAction.Bomb, ControlDevice.Gamepad, Key.PadRightBumper);
        ControlBindingService.instance.Bind(ControlAction.Bomb, ControlDevice.Keyboard, Key.L);
        var bombs = Ship.playerAttack.bombCount;

        Game.Host.PressKey(Key.PadA);
        Game.Host.PressKey(Key.Space);
        Assert.Equal(bombs, Ship.playerAttack.bombCount);

        Game.Host.PressKey(Key.PadRightBumper);
        Game.Host.PressKey(Key.L);
        Assert.Equal(bombs - 2, Ship.playerAttack.bombCount);
    }
}
