/*
 * Covers the camera calculations and the switching between port, combat and cinematic views. The
 * first two classes test plain calculations, the orthographic size and the Euler angle conversion,
 * and need no scene. CameraTests logs in and waits for the opening glide, so its tests begin in
 * the port with the boat at its pier. From there they call the camera controller, advance time and
 * compare camera and boat with the scene's marker transforms.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Persistence.Login;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Transition;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.Hud;

public sealed class OrthographicSizeTests
{
    /// <summary>
    /// A 16:9 screen gets 12, and the size grows as the ratio moves away from that in either
    /// direction. At 1.6 it is 12 × 1.778 / 1.6 = 13.333, at 2.0 it is 12 × 2 / 1.778 = 13.5. The
    /// ratios 2.37 and 1.33 would both give 16 and stop at the bound of 14. A screen of zero size
    /// gets 12 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 12f)]
    [InlineData(1280, 720, 12f)]
    [InlineData(2160, 1080, 13.5f)]
    [InlineData(2560, 1080, 14f)]
    [InlineData(1920, 1200, 13.333f)]
    [InlineData(1440, 1080, 14f)]
    [InlineData(0, 0, 12f)]
    public void The_combat_size_matches_the_reference_width_within_its_bounds(int width, int height, float size) =>
        Assert.Equal(size, new OthographicSizeMatchWidth().GetGoodSize(new Vector2(width, height)), 2);
}

public sealed class EulerAngleTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(10f, 65f, 0f)]
    [InlineData(-20f, 200f, 15f)]
    [InlineData(45f, -90f, -30f)]
    public void Angles_come_back_from_the_rotation_they_build(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        // Rotations are compared, not angles, because different angles can describe the same
        // rotation: 200 and -160 degrees, for example. A quaternion and its negative are also the
        // same rotation, hence the absolute value; 1 means a perfect match.
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{EulerAngles.FromQuaternion(q)} does not rebuild ({x}, {y}, {z})");
    }
}

[Collection(SceneCollection.Name)]
public sealed class CameraTests : SceneTestBase
{
    public CameraTests()
    {
        Game.Step();
        LoginWindowBehaviour.instance.OnSelected(1);
        // The boat sails in to its pier while the port camera glides in.
        Game.StepSeconds(3.6f);
    }

    private static CameraControllerBehaviour Cameras => CameraControllerBehaviour.instance;
    private static Transform Boat => CombatService.instance.playerShip!.transform;

    private static int SoundPlays(string name) =>
        Presentation.Audio.SoundService.instance.source.oneShots.Count(v => v.clip.name == name);

    [Fact]
    public void The_game_starts_in_the_port_view_with_the_boat_at_its_pier()
    {
        Assert.True(Cameras.currentIsPort);
        Assert.Same(Cameras.portCam, Game.Scene.activeCamera);
        // Exact equality holds only once the boat's arrival has finished, which the wait in the
        // constructor allows for.
        Assert.Equal(Cameras.dockPos1.position, Boat.position);
        Assert.False(Cameras.portHide[0].activeSelf, "the combat stage is hidden in the port");
    }

    [Fact]
    public void Leaving_twice_starts_one_transition_and_entering_while_bound_for_the_port_does_nothing()
    {
        var transition = SceneTransitionBehaviour.instance;
        // The port is already the target, so no transition object may become active.
        Cameras.EnterPort();
        Assert.False(transition.transitionObjects[0].activeSelf);

        Cameras.LeavePort();
        // The target changes at once, while currentIsPort waits for the midpoint of the
        // transition. That is how the second LeavePort can be recognised as a repeat and start no
        // second sound.
        Assert.False(Cameras.targetIsPort);
        Game.Step();
        Cameras.LeavePort();
        Game.Step();
        Assert.Equal(1, SoundPlays("transit1"));
    }

    [Fact]
    public void Leaving_sails_the_boat_out_along_the_docks_and_the_midpoint_switches_to_combat()
    {
        Cameras.LeavePort();
        var distances = new List<float>();
        // These 50 steps end before the midpoint, so they record only the sail along the docks;
        // the switch to combat would make the position jump.
        for (var i = 0; i < 50; i++)
        {
            Game.Step();
            distances.Add(Vector3.Distance(Boat.position, Cameras.dockPos1.position));
        }

        // A list that equals its own sorted copy never decreases. Two equal distances in a row
        // would still pass.
        Assert.True(distances.SequenceEqual(distances.Order()), "the boat moves steadily away from the pier");
        Assert.True(Cameras.currentIsPort);
        Game.RunUntil(() => !Cameras.currentIsPort, 30, "the midpoint's switch to combat");
        Assert.Same(Cameras.combatCam, Game.Scene.activeCamera);
        Assert.Equal(CombatService.instance.playerShip!.combatPos.position, Boat.position);
        Assert.Equal(GameFlowService.InputState.Allow, GameFlowService.instance.inputState);
    }

    [Fact]
    public void The_dock_path_runs_from_the_first_dock_through_the_second_to_the_third()
    {
        Cameras.LeavePort();
        // The parameter runs backwards, from 1 at the first dock to 0 at the third.
        Cameras.MoveShip(1f);
        Assert.Equal(Cameras.dockPos1.position, Boat.position);
        Cameras.MoveShip(0f);
        Assert.Equal(Cameras.dockPos3.position, Boat.position);
        Cameras.MoveShip(0.5f);
        // These are the weights of a quadratic Bézier curve at its middle. The second dock is its
        // control point: it pulls the path towards itself with half the weight, while the outer
        // docks share the rest.
        var expected = 0.25f * Cameras.dockPos1.position + 0.5f * Cameras.dockPos2.position + 0.25f * Cameras.dockPos3.position;
        Assert.True(Vector3.Distance(expected, Boat.position) < 1e-4f);
    }

    [Fact]
    public void The_combat_opening_grows_from_six_tenths_of_the_good_size_to_the_good_size()
    {
        Cameras.SwitchToCombatView();
        var good = Cameras.combatMatcher.GetGoodSize(Game.Scene.ScreenSize);
        // The opening starts at 60 per cent of the good size, but not below camCombatSizeMin. For
        // a good size of 12 that is 7.2, unless the minimum is larger.
        Assert.Equal(MathF.Max(Cameras.camCombatSizeMin, 0.6f * good), Cameras.combatCam.orthographicSize, 3);
        Assert.Equal(Cameras.camCombatPosStart.position, Cameras.combatCam.transform.position);
        Game.StepSeconds(Cameras.combatCamDuration + 0.1f);
        Assert.Equal(good, Cameras.combatCam.orthographicSize, 3);
        Assert.Equal(Cameras.camCombatPosEnd.position, Cameras.combatCam.transform.position);
    }

    /// <summary>
    /// The resting place is the end of the opening, not the spot where the camera stood when the
    /// shake began. A shake that restored its own starting position would leave the camera short of
    /// the end.
    /// </summary>
    [Fact]
    public void A_shake_ends_with_the_camera_back_at_rest_even_in_the_middle_of_the_opening()
    {
        Cameras.SwitchToCombatView();
        Game.StepSeconds(0.5f);
        Cameras.ShakeCombatCam(0.4f);
        Game.Step(3);
        Assert.NotEqual(Cameras.camCombatPosEnd.position, Cameras.combatCam.transform.position);
        Game.StepSeconds(0.5f);
        Assert.Equal(Cameras.camCombatPosEnd.position, Cameras.combatCam.transform.position);
        Assert.Equal(Cameras.combatMatcher.GetGoodSize(Game.Scene.ScreenSize), Cameras.combatCam.orthographicSize, 3);
    }

    [Fact]
    public void The_cinematic_view_stays_ten_seconds_after_its_target_is_gone_unless_the_countdown_changes()
    {
        Cameras.SwitchToCombatView();
        var torpedo = Game.Scene.CreateObject("Torpedo").transform;
        torpedo.position = Boat.position + new Vector3(3f, -4f, 0f);
        // With -1 the view keeps its default countdown, which the checks below place at ten
        // seconds, counted from the moment the target goes inactive.
        Cameras.SwitchToCinematicView(torpedo, -1f);
        Game.Step();
        Assert.Same(Cameras.cinematicCam, Game.Scene.activeCamera);
        var toTarget = Vector3.Normalize(torpedo.position - Cameras.cinematicCam.transform.position);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.999
        // allows the aim to be off by about 2.5 degrees.
        Assert.True(Vector3.Dot(toTarget, Cameras.cinematicCam.transform.forward) > 0.999f, "the camera looks at its target");

        torpedo.gameObject.SetActive(false);
        Game.StepSeconds(9.9f);
        Assert.True(Cameras.isCinematic);
        // This brings the time since the target vanished to 10.1 s, just past the countdown, after
        // 9.9 s had still left the view in place.
        Game.StepSeconds(0.2f);
        Assert.False(Cameras.isCinematic);
        Assert.Same(Cameras.combatCam, Game.Scene.activeCamera);

        // The target is already inactive here, so the countdown runs from the start. The new timer
        // replaces the 10 seconds with 2, and the view ends within 2.1.
        Cameras.SwitchToCinematicView(torpedo, 10f);
        Cameras.SetSwitchBackTimer(2f);
        Game.StepSeconds(2.1f);
        Assert.False(Cameras.isCinematic);
    }

    [Fact]
    public void A_picked_island_glides_the_port_camera_to_halfway_at_the_chosen_distance()
    {
        var centre = Cameras.portCentre.position;
        // Taken before the camera moves, because the expected position keeps this direction and
        // changes only the distance.
        var offset = Cameras.portCam.transform.position - centre;
        var island = new Vector3(10f, 0f, 10f);
        Cameras.SetPortCamTarget(island, 20f);
        Game.StepSeconds(Cameras.camTransitTime + 0.05f);
        // The camera aims at the point halfway between island and port centre and stands 20 away
        // from it along its old viewing direction.
        var expected = island * 0.5f + centre * 0.5f + Vector3.Normalize(offset) * 20f;
        Assert.True(Vector3.Distance(expected, Cameras.portCam.transform.position) < 1e-3f);

        Cameras.ResetPortCamTarget();
        // No step lies between the reset and this check, so the camera returns at once, and to its
        // original distance rather than to 20.
        Assert.True(Vector3.Distance(centre + offset, Cameras.portCam.transform.position) < 1e-3f);
    }
}
