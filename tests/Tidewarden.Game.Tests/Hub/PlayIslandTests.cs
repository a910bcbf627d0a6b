/*
 * Plays the harbour through pointer input against a running scene whose campaign holds two
 * one-wave levels, cp1 and cp2. The tests log in through the first slot, turn the play island's
 * world position into a screen point, press or tap there, and step the game before reading the
 * outline, window state or loaded level. Setting sail happens in two stages: the window state
 * turns to Gameplay within a step, while the level itself has to be waited for.
 */
using System.Numerics;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Combat;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Hub;

/// <summary>Taps on the harbour: picking the play island by its outline and setting sail from it.</summary>
[Collection(SceneCollection.Name)]
public sealed class PlayIslandTests : SceneTestBase
{
    public PlayIslandTests() : base(LevelContent.Use(
        [LevelContent.Level("cp1", LevelContent.Wave()), LevelContent.Level("cp2", LevelContent.Wave())]))
    {
    }

    /// <summary>
    /// Single makes the lookup throw unless exactly one play island is registered, so a missing or
    /// doubled island fails here and not in a later assertion.
    /// </summary>
    private static IslandBehaviour Play => IslandBehaviour.islands.OfType<PlayIsland>().Single();

    /// <summary>
    /// Projects through the port camera and drops the depth, which leaves the pixel position that
    /// the pointer calls take.
    /// </summary>
    private Vector2 ScreenOf(Vector3 world)
    {
        var p = CameraControllerBehaviour.instance.portCam.WorldToScreenPoint(world, Game.Scene.ScreenSize);
        return new Vector2(p.X, p.Y);
    }

    private void LogIn()
    {
        SlotLogin.TapFirstSlot(Game);
        Game.StepSeconds(3f);
    }

    [Fact]
    public void A_localised_play_sign_hangs_over_the_island_in_the_port_sets_sail_when_tapped_and_is_gone_in_the_fight()
    {
        LogIn();
        var marker = Game.Scene.FindLive<PlayMarker>()!;
        var sign = marker.sign.GetComponent<Tidewarden.Engine.UI.Layout.RectTransform>()!;
        Assert.True(Game.Scene.Ui.Tree.IsShown(sign, out _), "no sign in the port");
        Assert.Equal("Play", marker.sign.GetComponentInChildren<Tidewarden.Engine.UI.Controls.Label>()!.text);
        var rect = sign.GetScreenRect();
        var island = ScreenOf(Play.transform.position);
        Assert.InRange(island.X, rect.xMin, rect.xMax);
        // Screen y grows downwards, so a sign hanging above the island has its largest y smaller
        // than the island's.
        Assert.True(rect.yMax < island.Y, "the sign is not above the island");

        Game.Host.Tap(rect.center);
        Game.Step();
        Assert.Equal(GameFlowService.WindowState.Gameplay, GameFlowService.instance.windowState);
        Game.RunUntil(() => LevelService.instance.runtimeLevel is not null, 300, "the level");
        Assert.False(Game.Scene.Ui.Tree.IsShown(sign, out _), "the sign shows in the fight");
    }

    [Fact]
    public void A_press_outlines_the_island_thickly_and_a_release_thins_it_again()
    {
        LogIn();
        var at = ScreenOf(Play.transform.position);
        Game.Host.PointerDown(at);
        Game.Step();
        Assert.Equal(IslandBehaviour.OutlineThick, Play.outline!.width);
        Game.Host.PointerUp(at);
        Game.Step();
        Assert.Equal(IslandBehaviour.OutlineThin, Play.outline.width);
        // The point near the screen corner lies off the islands, and the picker answers null there
        // instead of the nearest island.
        Assert.Null(Game.Scene.FindLive<PortIslandPicker>()!.Pick(new Vector2(5f, 5f)));
    }

    [Theory]
    [InlineData(0, "cp1")]
    [InlineData(1, "cp2")] // the first level passed: the tap goes on from the next one
    public void A_tap_on_the_play_island_sets_sail_for_the_next_campaign_level(int passed, string expected)
    {
        LogIn();
        // A level counts as passed through its saved high score. With passed = 1 the loop marks
        // cp1, so the tap must lead to cp2; with 0 nothing is marked and cp1 is next.
        for (var i = 0; i < passed; i++) LevelService.instance.GetLevelItem("cp" + (i + 1)).saveData.highScore = 10;
        Game.Host.Tap(ScreenOf(Play.transform.position));
        Game.Step();
        Assert.Equal(GameFlowService.WindowState.Gameplay, GameFlowService.instance.windowState);
        Game.RunUntil(() => LevelService.instance.runtimeLevel is not null, 300, "the level");
        Assert.Equal(expected, LevelService.instance.runtimeLevel!.id);
    }

    [Fact]
    public void A_tap_in_a_fight_is_not_an_island_tap()
    {
        LogIn();
        LevelService.instance.EnterCampaignLevel("");
        Game.RunUntil(() => LevelService.instance.runtimeLevel is not null, 300, "the level");
        // The thick outline is set by hand so that a handled release would show: in the port a
        // release thins it, so an outline still thick after the step means the release was
        // ignored.
        Play.SetOutline(IslandBehaviour.OutlineThick);
        Game.Host.PointerUp(new Vector2(640f, 360f));
        Game.Step();
        Assert.Equal(IslandBehaviour.OutlineThick, Play.outline!.width);
    }
}
