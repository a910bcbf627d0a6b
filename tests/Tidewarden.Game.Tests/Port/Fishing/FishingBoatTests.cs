/*
 * Plays the fishing boat in a running scene by tapping, stepping frames and moving a test clock,
 * then checks the boat, the windows, the inventory and the save. Two kinds of time matter here:
 * stepped seconds move the boat and the interface, while only the advanced clock brings a trip
 * nearer to its end. A test therefore advances the clock past the return first and then steps
 * frames for the boat to react. The first class logs in to a new game and acts through the window
 * or the fishing service. The second writes a damaged save before logging in and checks what
 * loading makes of it.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Fishing;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Port.Fishing;

/// <summary>The fishing boat in a running game: trips through the pointer, a trip ending in a fight, a save out of range.</summary>
[Collection(SceneCollection.Name)]
public sealed class FishingBoatTests() : SceneTestBase(FishingFromTheStart)
{
    // The fishing island opens with the campaign; these tests start at it in a new game.
    private static void FishingFromTheStart(Tidewarden.Game.Scene.GameContent content) =>
        content.config.tutorialConfig.minLevelIndexEnableFunctionsData.fishing = 0;

    /// <summary>
    /// Read again at each use, as are the three below, so a test gets the current scene's instance
    /// and not one kept from an earlier scene.
    /// </summary>
    private static FishingService fishing => FishingService.instance;
    private static FishingBoatBehaviour boat => FishingBoatBehaviour.instance!;
    private static FishingWindowBehaviour window => FishingWindowBehaviour.instance!;
    private static UxService ux => UxService.instance;

    /// <summary>
    /// Must come first in a test that uses the port; the three seconds of frames let the port come
    /// up before anything is tapped.
    /// </summary>
    private void LogIn()
    {
        SlotLogin.TapFirstSlot(Game);
        Game.StepSeconds(3f);
    }

    private void TapOn(Component piece) => Game.Host.TapShown(piece, 0.5f);

    /// <summary>
    /// Asks the interface tree whether the piece is shown, which needs a RectTransform on it; a
    /// piece without one fails the test.
    /// </summary>
    private bool IsShown(Component piece) => Game.Scene.Ui.Tree.IsShown(piece.GetComponent<RectTransform>()!, out _);

    /// <summary>
    /// The island stands in the world and not on a canvas, so its position is projected through the
    /// port camera and that screen point is tapped. Single fails the test unless there is exactly
    /// one fishing island.
    /// </summary>
    private void TapFishingIsland()
    {
        var island = IslandBehaviour.islands.OfType<FishingIsland>().Single();
        var at = CameraControllerBehaviour.instance.portCam.WorldToScreenPoint(island.transform.position, Game.Scene.ScreenSize);
        Game.Host.Tap(new Vector2(at.X, at.Y));
        Game.StepSeconds(0.5f);
    }

    /// <summary>
    /// Sums all kinds of fish that a catch may hold, so zero means that no catch has been paid out.
    /// </summary>
    private static int Fish() => ConfigFish().Sum(ux.GetItemAmount);

    private static List<string> ConfigFish() => fishing.GetConfig().fishToPick;

    [Fact]
    public void Through_the_pointer_the_boat_sails_out_comes_back_is_claimed_is_hurried_on_its_next_trip_and_levels_up()
    {
        LogIn();
        TapFishingIsland();
        Assert.True(window.isOpen, "the fishing island opened no window");
        Assert.False(IsShown(window.tabs.tabs[1]), "the boat tab shows before the level-up is open");

        TapOn(window.taskPanel.btnGo);
        Assert.True(fishing.HasRft());
        Assert.True(boat.IsInOcean() && boat.isSailing, "the boat did not leave");
        var pier = boat.portPos.position;
        Game.StepSeconds(1.5f);
        Assert.True(Vector3.Distance(boat.transform.position, pier) > 1f, "the boat is still at its pier");
        Game.Host.TapControl("WindowCanvas/Content/Fishing/Panel/BtnClose");
        Game.StepSeconds(3f);
        Assert.Equal(boat.oceanPos.position, boat.transform.position);
        Assert.True(boat.mainSceneRftTimer.view.activeSelf, "no countdown over the boat at sea");
        // The test's clock stands still: the first trip's full minute is left.
        Assert.Equal("00:01:00", boat.mainSceneRftTimer.label.text);

        // Past its return: the boat sails in while the port is shown, and the window claims the catch.
        Game.Clock.Advance(TimeSpan.FromMinutes(3));
        // The clock alone moves nothing; these frames let the boat see that its trip is over.
        Game.StepSeconds(1f);
        Assert.True(boat.IsArriving(), "the boat did not head home");
        Game.StepSeconds(boat.enterTime + 0.5f);
        Assert.True(boat.IsAvailable(), "the boat did not dock");
        // The window is closed, so docking pays nothing yet. The catch is paid when the window
        // opens on the next tap.
        Assert.Equal(0, Fish());
        TapFishingIsland();
        var items = WindowService.instance.itemsPopup;
        Assert.True(items.isShown, "no catch shown");
        Assert.True(Fish() > 0, "no fish in the inventory");
        Assert.Equal(1, ux.GetItemAmount(ItemIds.ChestGold));
        // Claiming ends the trip and raises the index from 0 to 1, so the next trip follows a
        // different prototype, one that can be hurried.
        Assert.Equal((false, 1), (fishing.HasRft(), fishing.GetItem().saveData.rftIndex));
        TapOn(items.btnOk);

        // The second trip is hurried for its price in diamonds; the boat comes back and the open window claims it.
        ux.AddItem(ItemIds.Diamond, 3);
        TapOn(window.taskPanel.btnGo);
        Assert.True(IsShown(window.taskPanel.btnAcc), "no hurry button");
        Assert.Contains("1", window.taskPanel.priceText.text);
        TapOn(window.taskPanel.btnAcc);
        var confirm = WindowService.instance.confirmBoxPopup;
        TapOn(confirm.btnLeft);
        // The price of 1 is taken from the 3 diamonds added above.
        Assert.Equal(2, ux.GetItemAmount(ItemIds.Diamond));
        // Hurrying does not end the trip but leaves five seconds of it, which the six-second
        // advance below uses up.
        Assert.Equal(5, (int)Math.Round(fishing.GetRftRestTimeSpan().TotalSeconds));
        Game.Host.Tap(new Vector2(8f, 8f));
        // The first catch is still in the inventory, so the second can only be seen as a rise
        // above this count.
        var before = Fish();
        Game.StepSeconds(boat.leaveTime);
        Game.Clock.Advance(TimeSpan.FromSeconds(6));
        // One second to notice the end, the sailing time home, and half a second to spare.
        Game.StepSeconds(1f + boat.enterTime + 0.5f);
        Assert.True(items.isShown, "the docking did not claim the catch in the open window");
        Assert.True(Fish() > before);
        Assert.Equal(2, fishing.GetItem().saveData.rftIndex);
        TapOn(items.btnOk);

        // The level-up is open now: the boat tab, the confirm popup, the gold taken and the level saved.
        ux.AddItem(ItemIds.Gold, 5000 - ux.GetItemAmount(ItemIds.Gold));
        Assert.True(IsShown(window.tabs.tabs[1]), "no boat tab after two trips");
        TapOn(window.tabs.tabs[1]);
        TapOn(window.attributePanel.btnLevelup);
        Assert.True(window.levelupPopup.isShown);
        // The third trip's half hour, 10 % longer a level up.
        Assert.Matches("00:30:00.*00:33:00", window.levelupPopup.durationLine.text);
        TapOn(window.levelupPopup.btnConfirm);
        // Gold was set to exactly 5000, so 4500 left means that the first level cost 500.
        Assert.Equal((1, 4500), (fishing.GetBoatLevel(), ux.GetItemAmount(ItemIds.Gold)));
        Assert.Equal("1/10", window.header.levelText.text);
        Game.Step();
        // Reads the record back from the slot after one more step, which shows that the level
        // reached the save and not just the live game.
        Assert.Equal(1, SaveLoadService.instance.LoadGameData("s1")!.fishingItem.saveData.boatLevel);
    }

    [Fact]
    public void A_fleet_with_the_crew_bonus_learned_gets_its_share_of_the_catch_as_the_trip_starts_and_without_it_nothing()
    {
        LogIn();
        TapFishingIsland();
        TapOn(window.taskPanel.btnGo);
        Assert.False(WindowService.instance.itemsPopup.isShown, "a bonus without the ship ability");
        Assert.Equal(0, Fish());
        // Ends the first trip without the clock. It pays no catch, or the exact count of fish at
        // the end would not hold.
        fishing.FinishRft();

        // Taken from the authored content, so the test follows a change of the bonus.
        var percent = Tidewarden.Game.Progression.Ships.ShipService.instance.GetAbilityPrototype(FishingAbilityIds.ShipBonusAbility)!.intParam;
        // Written straight into the live save of one ship, which is enough for the fleet to have
        // the bonus.
        ux.gameDataCache.cache!.shipItems.Last().saveData.unlockedAbilities.Add(FishingAbilityIds.ShipBonusAbility);
        // The cast drops the fraction: a raw catch of 45 at 10 percent would give 4. It is worked
        // out before the start, while the trip index is still the one that the new trip will use.
        var share = (int)(fishing.GetRftAmountRaw() * percent / 100f);
        // With a share of zero the checks below could not tell a paid bonus from a missing one.
        Assert.True(share > 0, "the authored bonus gives no fish on the first trips");
        fishing.TryShowBoat();
        Game.Host.TapControl("WindowCanvas/Content/Fishing/Panel/BtnClose");
        Game.StepSeconds(1f);
        TapFishingIsland();
        TapOn(window.taskPanel.btnGo);
        var popup = WindowService.instance.itemsPopup;
        Assert.True(popup.isShown, "no bonus shown at the start");
        Assert.Contains(percent.ToString(), popup.content.text);
        Assert.Equal(share, Fish());
        Assert.True(fishing.HasRft());
    }

    [Fact]
    public void An_ability_is_learned_from_its_cell_for_its_price_and_the_next_one_is_refused_below_its_boat_level()
    {
        LogIn();
        // This is the live record, so the trips and boat level set on it count at once, without
        // sailing or paying for them.
        var save = fishing.GetItem().saveData;
        (save.rftIndex, save.boatLevel) = (4, 1);
        ux.AddItem(ItemIds.Gold, 2500);
        TapFishingIsland();
        TapOn(window.tabs.tabs[2]);
        var cells = window.abilityPanel.slots;
        // The second cell shows nothing, not even "next", because the ability before it is still
        // unlearned.
        Assert.Equal([FishingAbilitySlotState.Unlockable, FishingAbilitySlotState.None], cells.Take(2).Select(c => c.state));

        TapOn(cells[0]);
        Assert.True(window.abilityPopup.isShown);
        TapOn(window.abilityPopup.btnLearn);
        Assert.True(fishing.HasUnlockedAbility("Fab1"));
        Assert.Equal(500, ux.GetItemAmount(ItemIds.Gold));
        // Learning the first ability turns the second cell from None to Next, although the boat
        // level has not changed.
        Assert.Equal([FishingAbilitySlotState.Unlocked, FishingAbilitySlotState.Next], cells.Take(2).Select(c => c.state));

        // A cell that cannot be learned yet still opens the popup; the refusal comes only from the
        // learn button.
        TapOn(cells[1]);
        TapOn(window.abilityPopup.btnLearn);
        var box = WindowService.instance.confirmBoxPopup;
        Assert.True(box.isShown, "no refusal");
        Assert.Equal("The fishing boat's level is too low.", box.content.text);
        Assert.False(fishing.HasUnlockedAbility("Fab2"));
        Assert.Equal(500, ux.GetItemAmount(ItemIds.Gold));
    }

    [Fact]
    public void A_trip_that_ends_during_a_fight_keeps_the_boat_at_sea_until_the_port_is_back()
    {
        LogIn();
        fishing.StartRft();
        // The boat has to reach the sea first, or it would still be leaving when the fight begins.
        Game.StepSeconds(boat.leaveTime + 0.5f);
        LevelService.instance.EnterCampaignLevel("");
        Game.RunUntil(() => GameFlowService.instance.windowState == GameFlowService.WindowState.Gameplay && LevelService.instance.runtimeLevel is not null,
            300, "the level");
        // Far beyond the first trip's single minute.
        Game.Clock.Advance(TimeSpan.FromHours(1));
        Game.StepSeconds(2f);
        // The trip is over by the clock alone; the boat's return is a separate matter that waits
        // for the port.
        Assert.True(fishing.HasFinishedRft());
        Assert.False(boat.IsArriving(), "the boat came home during the fight");
        Assert.False(boat.mainSceneRftTimer.view.activeSelf, "the countdown shows over the fight");

        LevelService.instance.LeaveLevel();
        Game.RunUntil(() => GameFlowService.instance.windowState == GameFlowService.WindowState.Main && boat.IsArriving(), 600,
            "the boat heading home in the port");
        // Sailing home claims nothing: the trip stays open until the window takes the catch.
        Assert.True(fishing.HasRft(), "the catch went without the window");
    }

    [Fact]
    public void Starting_a_trip_while_the_boat_is_still_arriving_starts_no_departure()
    {
        LogIn();
        fishing.StartRft();
        Game.StepSeconds(boat.leaveTime + 0.5f);
        Game.Clock.Advance(TimeSpan.FromHours(1));
        Game.StepSeconds(1f);
        Assert.True(boat.IsArriving());
        // Clears the trip by hand while the boat is still on its way in, so the service accepts a
        // new start although the boat has not docked.
        fishing.GetItem().saveData.hasRft = false;
        fishing.StartRft();
        Assert.True(boat.IsArriving(), "a departure began from the open sea");
    }
}

/// <summary>A saved boat above its highest level, and a trip saved as starting after now.</summary>
[Collection(SceneCollection.Name)]
public sealed class FishingSaveLimitTests : SceneTestBase
{
    [Fact]
    public void A_boat_level_above_the_highest_is_clamped_with_one_warning_and_a_future_start_runs_from_now()
    {
        var game = new GameData();
        game.Reset(Game.Clock.Now, Tidewarden.Game.Config.ConfigService.instance);
        game.fishingItem.saveData = new FishingSaveData
        {
            boatLevel = 99, hasRft = true, rftIndex = 5, flStartDate = (Game.Clock.Now + TimeSpan.FromDays(2)).Ticks,
        };
        // The game and account records must both be committed before the login, because the limits
        // are applied when the slot is loaded.
        SaveLoadService.instance.SaveGameData("s1", game);
        SaveLoadService.instance.SaveAccountData("s1", new AccountData { slotId = "s1", firstLaunchDate = Game.Clock.Now, lastLaunchDate = Game.Clock.Now });
        SaveLoadService.instance.CommitWrites();

        SlotLogin.TapFirstSlot(Game);
        Game.StepSeconds(1f);
        var fishing = FishingService.instance;
        Assert.Equal(10, fishing.GetBoatLevel());
        var rest = fishing.GetRftRestTimeSpan();
        // Unrepaired, a start two days ahead would leave two days more than the trip's whole
        // length.
        Assert.InRange(rest, TimeSpan.Zero, TimeSpan.FromSeconds(fishing.GetRftDuration()));
        Assert.Equal(0, fishing.GetOvertimeValidatedDurationTicks());
        Assert.False(fishing.HasFinishedRft());
        var warnings = Game.Log.Lines(LogLevel.Warning).ToList();
        // Single also fails on a second matching line, so a repair that repeats its warning is
        // caught.
        Assert.Single(warnings, w => w.Contains("clamped") && w.Contains("fishing.boatLevel 99 → 10"));
        Assert.Single(warnings, w => w.Contains("started after now"));
    }
}
