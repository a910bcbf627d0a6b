/*
 * Checks the port against campaign progress and follows the camera and islands as they move. A
 * test logs in, marks levels as passed, and re-enters the port, because that re-entry is what
 * brings island visibility up to date with the scores and windows. Taps then go through the
 * picking volume of an island, and the game is stepped long enough for glides and popups to finish
 * before positions are compared. WindowService is shared state that some tests alter to stand for
 * features being present or absent.
 */
using System.Numerics;
using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Hub;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Hub;

/// <summary>The port as the campaign opens it: which islands and buttons show, what a tap on each does, and the camera's glides.</summary>
[Collection(SceneCollection.Name)]
public sealed class PortIslandsTests : PortSceneTest
{
    private const string MailButton = "HudCanvas/MainButtons/BtnMail";
    private const string InventoryButton = "HudCanvas/MainButtons/BtnInventory";
    private const string ConfirmBox = "PopupCanvas/ConfirmBox/Body";

    private static WindowService Windows => WindowService.instance;

    /// <summary>Stand-ins for the windows of features still to come, so the thresholds show on their own.</summary>
    private static void EveryFeatureInTheGame()
    {
        Windows.merchant ??= Windows.inventory;
        Windows.town ??= Windows.inventory;
        Windows.fishing ??= Windows.inventory;
    }

    /// <summary>
    /// Names come out in the order of the islands list, so the expected strings fix that order too.
    /// Shark and portal are left out because they depend on ship abilities and not on passed
    /// levels.
    /// </summary>
    private static string ShownIslands() => string.Join(" ", IslandBehaviour.islands
        .Where(i => i is not SharkIsland and not PortalIsland && i.gameObject.activeInHierarchy)
        .Select(i => i.gameObject.name.Replace("Island", "")));

    /// <summary>
    /// Workshop, mail and inventory arrive with 1 level passed, Fishing with 3, Town with 5,
    /// Merchant and Airship with 6. The rows for 2 and 16 check that nothing changes between or
    /// beyond these thresholds.
    /// </summary>
    [Theory]
    [InlineData(0, "Play PlayerShip Ship", false)]
    [InlineData(1, "Play PlayerShip Ship Workshop", true)]
    [InlineData(2, "Play PlayerShip Ship Workshop", true)]
    [InlineData(3, "Play PlayerShip Ship Workshop Fishing", true)]
    [InlineData(5, "Play PlayerShip Ship Town Workshop Fishing", true)]
    [InlineData(6, "Play PlayerShip Ship Merchant Town Workshop Fishing Airship", true)]
    [InlineData(16, "Play PlayerShip Ship Merchant Town Workshop Fishing Airship", true)]
    public void The_port_opens_island_by_island_as_the_campaign_is_passed(int passed, string islands, bool mailAndInventory)
    {
        LogIn();
        EveryFeatureInTheGame();
        Pass(passed);
        ReturnToPort();

        Assert.Equal(islands, ShownIslands());
        // The boat model has to appear and vanish together with the fishing island, so the
        // expected value is read from the same island string.
        Assert.Equal(islands.Contains("Fishing"), Tidewarden.Game.Port.Fishing.FishingBoatBehaviour.instance!.model.activeInHierarchy);
        Assert.Equal(mailAndInventory, Game.Host.IsControlShown(MailButton));
        Assert.Equal(mailAndInventory, Game.Host.IsControlShown(InventoryButton));
    }

    [Fact]
    public void An_island_whose_window_is_not_in_the_game_stays_hidden_past_its_threshold_and_shows_and_opens_it_once_it_is()
    {
        LogIn();
        // Sixteen passed levels are well beyond the merchant's threshold of 6, so the missing
        // window is the one remaining reason for the island to stay hidden.
        Windows.merchant = null;
        Pass(16);
        ReturnToPort();
        var merchant = Island<MerchantIsland>();
        Assert.False(merchant.gameObject.activeInHierarchy);

        Windows.merchant = Windows.inventory;
        // Assigning the window does not reveal the island by itself here; the port is entered
        // again so that visibility is worked out anew.
        ReturnToPort();
        Assert.True(merchant.gameObject.activeInHierarchy);
        TapIsland(merchant);
        Game.StepSeconds(1f);
        Assert.True(Windows.inventory!.isFullyVisible);
    }

    [Fact]
    public void The_airship_says_it_is_still_being_built_and_a_tap_beside_the_box_brings_the_camera_back_to_the_middle()
    {
        LogIn();
        Pass(6);
        ReturnToPort();
        // The resting position is taken after the return has settled, since both the move away and
        // the way back are measured from it.
        var rest = CameraControllerBehaviour.instance.portCam.transform.position;

        TapIsland(Island<AirshipIsland>());
        Game.StepSeconds(1.5f);
        Assert.True(Game.Host.IsControlShown(ConfirmBox));
        var box = Windows.confirmBoxPopup;
        Assert.Equal("AIRSHIP", box.title.text);
        Assert.Contains("still being built", box.content.text);
        Assert.False(box.btnLeft.gameObject.activeSelf || box.btnRight.gameObject.activeSelf || box.btnClose.gameObject.activeSelf,
            "the box offers a button");
        Assert.True(Vector3.Distance(rest, CameraControllerBehaviour.instance.portCam.transform.position) > 1f, "the camera did not go to the airship");

        // This point near the screen corner lies outside the box, which offers no button, so
        // tapping beside it is how the player dismisses it.
        Game.Host.Tap(new Vector2(8f, 8f));
        Game.StepSeconds(1.5f);
        Assert.False(Game.Host.IsControlShown(ConfirmBox));
        Assert.Equal(0f, Vector3.Distance(rest, CameraControllerBehaviour.instance.portCam.transform.position), 2);
    }

    [Fact]
    public void A_tapped_island_draws_the_camera_over_in_a_smooth_glide_and_open_water_brings_every_island_and_the_camera_back()
    {
        LogIn();
        Pass(1);
        ReturnToPort();
        var cam = CameraControllerBehaviour.instance.portCam.transform;
        var start = cam.position;
        var workshop = Island<WorkshopIsland>();

        TapIsland(workshop);
        // The path begins with the position before the tap and gains one point per step, so 90
        // steps give 91 points and 90 distances.
        var path = new List<Vector3> { start };
        for (var i = 0; i < 90; i++)
        {
            Game.Step();
            path.Add(cam.position);
        }

        var whole = Vector3.Distance(start, path[^1]);
        Assert.True(whole > 3f, $"the camera moved only {whole}");
        Assert.True(Vector3.Distance(path[^1], workshop.transform.position) < Vector3.Distance(start, workshop.transform.position));
        var longestStep = path.Zip(path.Skip(1), Vector3.Distance).Max();
        // An even glide over 90 steps would cover about 1.1 % of the way in each; the 10 % limit
        // leaves room for easing but catches a camera that snaps. For a glide of 5 units a step
        // must stay under 0.5.
        Assert.True(longestStep < whole * 0.1f, $"a jump of {longestStep} in a glide of {whole}");

        Game.Host.PressKey(Tidewarden.Engine.Input.Key.Escape);
        Game.StepSeconds(0.5f);
        // The islands are sent out first, so the tap on open water has to bring back both them and
        // the camera.
        Port.DisappearIslands(false);
        Game.StepSeconds(1f);
        Game.Host.Tap(new Vector2(80f, 650f));
        Game.StepSeconds(3f);
        // Islands still locked at one passed level are inactive and are left out of the check; the
        // name is passed along so a failure tells which island stayed away.
        Assert.All(IslandBehaviour.islands.Where(i => i.gameObject.activeInHierarchy), i => Assert.True(i.isShownAtRest, i.gameObject.name));
        Assert.Equal(0f, Vector3.Distance(start, cam.position), 2);
    }

    [Fact]
    public void The_islands_move_out_when_a_fight_starts_and_a_tap_in_the_fight_does_not_call_them_back()
    {
        LogIn();
        var play = Island<PlayIsland>();
        // The home position is read before the tap, because setting sail starts moving the island.
        var home = play.transform.position;
        TapIsland(play);
        Assert.Equal(GameFlowService.WindowState.Gameplay, GameFlowService.instance.windowState);
        Game.RunUntil(() => LevelService.instance.runtimeLevel is not null, 300, "the level");
        Game.StepSeconds(3f);
        Assert.False(play.isShownAtRest);
        var away = play.transform.position;
        Assert.Equal(play.appearDistance, Vector3.Distance(home, away), 2);

        Game.Host.Tap(new Vector2(80f, 650f));
        Game.StepSeconds(1f);
        // Exact equality, without rounding, shows that the island did not even begin to glide back
        // during that second.
        Assert.Equal(away, play.transform.position);
    }
}
