/*
 * Plays the ship window in a running scene, mostly by pointer taps, and checks the saved ship, the
 * gold, the model shown and the attributes used in combat. The constructor changes the
 * configuration for these tests; each test then logs in through LogIn, and the window tests open
 * the window by tapping the boat or the shipyard. Taps go through small helpers that also step the
 * game, because a result can be read only after the scene has handled the tap. Some tests write
 * the save directly to reach a starting state quickly.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.Projectiles;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Progression.Ships;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Progression.Ships.ShipAbilitySlotBehaviour.State;

namespace Tidewarden.Game.Tests.Progression.Ships;

/// <summary>The ship window in a running game, through the pointer: from the pier to a fight with the ship chosen.</summary>
[Collection(SceneCollection.Name)]
public sealed class ShipWindowTests : SceneTestBase
{
    /// <summary>The ability tab and the main-line missions open from the start, and a ship that is born at its last level.</summary>
    public ShipWindowTests() : base(content =>
    {
        // With the threshold at 0 a new player already passes it, so the ability tab can be opened
        // without playing the campaign.
        content.config.tutorialConfig.minLevelIndexEnableFunctionsData.sabTab = 0;
        content.config.tutorialConfig.minLevelIndexEnableFunctionsData.mission_ml = 0;
        // A maximum of 1 puts Zozidizu at its last level as soon as it is unlocked, which the
        // maximum marker test relies on.
        content.config.factoryConfig.ships.Find(s => s.id == "Zozidizu")!.levelMax = 1;
    })
    {
    }

    /// <summary>
    /// These are properties and not fields, so each use reads the instance of the scene running at
    /// that moment.
    /// </summary>
    private static ShipService ships => ShipService.instance;
    private static UxService ux => UxService.instance;
    private static ShipWindowBehaviour window => ShipWindowBehaviour.instance!;
    private static string Text(string code) => LocalizationService.instance.GetLocalizedText(code);

    /// <summary>
    /// The gold is added to what the slot holds. A new slot holds none, which is why the tests can
    /// compare exact amounts afterwards.
    /// </summary>
    private void LogIn(int gold)
    {
        SlotLogin.TapFirstSlot(Game);
        Game.StepSeconds(3f);
        ux.AddItem(ItemIds.Gold, gold);
    }

    private void TapOn(Component piece) => Game.Host.TapShown(piece, 0.5f);

    /// <summary>
    /// Controls are found by object name, so renaming one in the window breaks these tests without
    /// a compile error.
    /// </summary>
    private void TapControl(string name) => TapOn(window.mainWindow.transform.Find(name)!.gameObject.GetComponent<RectTransform>()!);

    /// <summary>A tap on an island where the port camera shows it.</summary>
    private void TapIsland<T>(Vector3 above) where T : IslandBehaviour
    {
        // The boat, not the shipyard, when asked for the ship island.
        var island = IslandBehaviour.islands.OfType<T>().First();
        // The island's place in the world is projected through the port camera to a screen point,
        // so the tap follows the layout instead of fixed pixels. The offset moves the aim when the
        // island's origin is not the place to hit.
        var at = CameraControllerBehaviour.instance.portCam.WorldToScreenPoint(island.transform.position + above, Game.Scene.ScreenSize);
        Game.Host.Tap(new Vector2(at.X, at.Y));
        Game.StepSeconds(0.5f);
    }

    /// <summary>
    /// The window is checked at once, so a missed tap fails here and not at some later control.
    /// </summary>
    private void TapBoat()
    {
        TapIsland<ShipIsland>(new Vector3(0f, 1f, 0f));
        Assert.True(window.isOpen, "a tap on the boat opened no ship window");
    }

    [Fact]
    public void The_shipyard_opens_the_ship_window_framed_on_the_boat()
    {
        LogIn(gold: 0);
        // The boat and the shipyard are both ShipIsland, so the yard is picked by object name;
        // Single throws if there is not exactly one.
        var yard = IslandBehaviour.islands.OfType<ShipIsland>().Single(i => i.gameObject.name == "ShipIsland");
        var at = CameraControllerBehaviour.instance.portCam.WorldToScreenPoint(yard.transform.position, Game.Scene.ScreenSize);
        Game.Host.Tap(new Vector2(at.X, at.Y));
        Game.StepSeconds(0.5f);
        Assert.True(window.isOpen, "a tap on the shipyard opened no ship window");
        // The first ShipIsland is the boat, and sharing its camera target is what frames the
        // window on the boat even when the yard was tapped.
        Assert.Equal(IslandBehaviour.islands.OfType<ShipIsland>().First().camTarget, yard.camTarget);
    }

    /// <summary>
    /// The box is closed again by its left button, so that it does not stand in the way of the next
    /// tap.
    /// </summary>
    private void AssertBox(string contentCode)
    {
        var box = WindowService.instance.confirmBoxPopup;
        Assert.True(box.isShown, $"no box saying {contentCode}");
        Assert.Equal(Text(contentCode), box.content.text);
        box.OnClickBtnLeft();
        Game.Step();
    }

    [Fact]
    public void From_the_pier_a_ship_is_unlocked_levelled_and_chosen_and_it_sails_into_the_next_fight()
    {
        LogIn(gold: 20000);
        TapBoat();
        Assert.Equal("RUZU", window.nameText.text);

        TapControl("BtnNext");
        // The arrow makes the next ship current and shows its model at once, even while that ship
        // is locked.
        Assert.Equal(("Davivoda", "Davivoda"), (ships.currentShipId, ShipModelSwitcher.instance!.shownShipId));
        // The unlock costs 1500: 20000 gold goes down to 18500.
        TapOn(window.attributeTab.btnUnlock);
        // Paid and unlocked at the tap; the circle only shows the wait before the message.
        Assert.Equal((true, 18500), (ships.GetShipItem()!.saveData.unlocked, ux.GetItemAmount(ItemIds.Gold)));
        Game.StepSeconds(ShipWindowBehaviour.UnlockWait);

        // The price is read before the tap, while the ship is still at level 1, so it is the price
        // of the step to level 2.
        var price = ships.GetLevelupPrice(ships.GetShipItem()!).n;
        TapOn(window.attributeTab.btnLevelup);
        var popup = window.upgradePopup;
        Assert.True(popup.isShown, "the level-up asked for no confirmation");
        // The popup shows old and new values side by side: level 1 to 2 and 1330 to 1460 hit
        // points, a gain of 130.
        Assert.Contains("1</color> -> <color=#77FFAA>2</color>", popup.values.text);
        Assert.Contains("1330</color> -> <color=#CCFFAA>1460</color>", popup.values.text);
        Assert.Equal(1, ships.GetShipItem()!.saveData.level); // the preview put the saved level back
        TapOn(popup.mainPopup.transform.Find("BtnConfirm")!.gameObject.GetComponent<RectTransform>()!);
        Assert.Equal((2, 18500 - price), (ships.GetShipItem()!.saveData.level, ux.GetItemAmount(ItemIds.Gold)));
        Assert.StartsWith(Text("Hp") + ": <color=#FFFF99>1460</color>", window.attributeTab.attributes.text);

        TapControl("BtnClose");
        Assert.False(window.isOpen);
        // Davivoda is unlocked by now, so closing the window keeps it as the current ship.
        Assert.Equal("Davivoda", ships.currentShipId);

        Game.StepSeconds(1f);
        TapIsland<PlayIsland>(Vector3.Zero);
        // Both the level and the player's ship are waited for, because the lines below read the
        // ship's health.
        Game.RunUntil(() => LevelService.instance.runtimeLevel is not null && CombatService.instance.playerShip is not null, 300,
            "the level from the play island");
        var attri = CombatService.instance.playerAttri;
        // The 1460 hit points promised in the popup must arrive in the fight as the base value.
        // The ship's health is then compared with the final hp and armor, not with the base ones.
        Assert.Equal(("Davivoda", 1460, 95, 4), (attri.shipId, attri.vBase.hp, attri.vBase.bombDmg, attri.vBase.armor));
        Assert.Equal((attri.hp, attri.armor), (CombatService.instance.playerShip!.playerHealth.hpMax, CombatService.instance.playerShip.playerHealth.armor));
        Assert.Equal("Davivoda", ShipModelSwitcher.instance!.shownShipId);
    }

    [Fact]
    public void A_locked_ship_looked_at_gives_way_to_the_default_ship_on_closing_and_a_price_not_paid_changes_nothing()
    {
        LogIn(gold: 100);
        // The save is changed directly so that the window opens on an owned ship other than the
        // default. Without that, falling back to Ruzu could not be told from returning to the ship
        // sailed before.
        ships.GetShipItem("Davivoda")!.saveData.unlocked = true;
        ships.ChangeShip("Davivoda");
        TapBoat();

        TapControl("BtnNext");
        Assert.Equal("Zozidizu", ships.currentShipId);
        TapOn(window.attributeTab.btnUnlock);
        AssertBox(LocCodes.ShipUnlockNonAffordableContent);
        // Both halves are checked: a refused purchase must neither unlock the ship nor take any of
        // the 100 gold.
        Assert.Equal((false, 100), (ships.GetShipItem()!.saveData.unlocked, ux.GetItemAmount(ItemIds.Gold)));

        TapControl("BtnNext");
        Assert.Equal("Ruzu", ships.currentShipId); // past the last ship the arrow comes round to the first
        // Going back returns to the locked Zozidizu, since closing on the unlocked Ruzu would not
        // exercise the fallback.
        TapControl("BtnPrevious");
        Assert.Equal("Zozidizu", ships.currentShipId);
        TapControl("BtnClose");
        Assert.Equal(("Ruzu", "Ruzu"), (ships.currentShipId, ShipModelSwitcher.instance!.shownShipId));
        // The fallback must reach the saved id, the model and the player's attributes alike; one
        // left behind would send a mixed ship into combat.
        Assert.Equal("Ruzu", CombatService.instance.playerAttri.shipId);

        TapBoat();
        TapOn(window.attributeTab.btnLevelup);
        TapOn(window.upgradePopup.mainPopup.transform.Find("BtnConfirm")!.gameObject.GetComponent<RectTransform>()!);
        AssertBox(LocCodes.LevelupNonAffordableContent);
        // The refusal comes only after the confirmation, and the level and gold stay as they were.
        Assert.Equal((1, 100), (ships.GetShipItem()!.saveData.level, ux.GetItemAmount(ItemIds.Gold)));
    }

    [Fact]
    public void A_ship_at_its_last_level_shows_the_maximum_marker_instead_of_a_level_up()
    {
        LogIn(gold: 0);
        ships.GetShipItem("Zozidizu")!.saveData.unlocked = true;
        ships.ChangeShip("Zozidizu");
        TapBoat();

        var tab = window.attributeTab;
        // The ship is owned and level 1 is its maximum, so neither unlocking nor levelling applies
        // and only the marker remains.
        Assert.Equal((false, false, true), (tab.btnUnlock.gameObject.activeSelf, tab.btnLevelup.gameObject.activeSelf, tab.maxMarker.activeSelf));
        Assert.Equal("1/1", tab.levelText.text);
    }

    [Fact]
    public void Abilities_are_learned_from_their_slots_once_level_and_price_are_met_and_the_boat_takes_them()
    {
        LogIn(gold: 5000);
        TapBoat();
        window.tabs.OnClickTab2();
        Game.Step();
        var slots = window.abilityTab.slots;
        // A hidden slot is read as None whatever its state field says, so the comparison is about
        // what the player sees. At level 1 only the first of the seven slots is shown.
        Assert.Equal([Unlockable, None, None, None, None, None, None], slots.Select(s => s.gameObject.activeSelf ? s.state : None));
        // Ruzu's ability prices fill the four places by themselves, Gold among them, so Diamond
        // finds no room.
        Assert.Equal(["Gold", "Timber", "Rope", "Canvas"], [.. ShipRules.HudItems(ships.GetPrototype()!)]);
        Assert.Equal(("Gold", "Timber", "Rope", "Canvas"), MainHudBehaviour.instance.slotItems);

        TapOn(slots[0]);
        TapOn(window.abilityPopup.btnLearn);
        AssertBox(LocCodes.LearnFailContentPrice);
        // The gold would cover its share but the Timber is missing, and still no gold is taken:
        // the price is paid whole or not at all.
        Assert.Equal((5000, 0), (ux.GetItemAmount(ItemIds.Gold), ships.GetShipItem()!.saveData.unlockedAbilities.Count));

        ux.AddItem("Timber", 5);
        TapOn(slots[0]);
        TapOn(window.abilityPopup.btnLearn);
        Assert.Equal(["Ruzu_ab_1"], ships.GetShipItem()!.saveData.unlockedAbilities);
        // The price was 500 Gold and 5 Timber, so exactly the Timber just added is used up.
        Assert.Equal((4500, 0), (ux.GetItemAmount(ItemIds.Gold), ux.GetItemAmount("Timber")));
        // Learning the first ability reveals the second slot as Next, since the slot before it is
        // now Unlocked.
        Assert.Equal([Unlocked, Next, None], slots.Take(3).Select(s => s.gameObject.activeSelf ? s.state : None));
        Assert.True(slots[0].check.activeSelf);
        TapOn(slots[0]);
        Assert.Equal(Text(LocCodes.AlreadyLearned), window.abilityPopup.price.text);
        Assert.False(window.abilityPopup.btnLearn.gameObject.activeSelf);
        window.abilityPopup.OnClickBtnClose();

        TapOn(slots[1]);
        Assert.Equal("", window.abilityPopup.price.text); // no price shown before the level is met
        // A slot marked Next can be opened and its button tapped, but the level check refuses it
        // and the learned list stays at one entry.
        TapOn(window.abilityPopup.btnLearn);
        AssertBox(LocCodes.LearnFailContentLevel);
        Assert.Single(ships.GetShipItem()!.saveData.unlockedAbilities);

        Assert.True(ShipLook.Current().Sails("Ruzu", "Ruzu_ab_1"), "the anchor bombs are not switched on");
        // The bonus of 15 is in the player's attributes right after learning, with no fight
        // started in between.
        Assert.Equal(15, CombatService.instance.playerAttri.sabModifier.bombDmgAdd);
    }

    [Theory]
    [InlineData("slv5-p", 5)]   // the main line asks for Ruzu at level 5: its progress is set to the level reached
    [InlineData("slv10-p", 5)]
    [InlineData("p-cp3", 0)]    // a mission of another kind hears nothing of ship levels
    public void A_level_up_sets_the_upgrade_missions_progress_to_the_ships_level(string mainline, int expected)
    {
        LogIn(gold: 5000);
        var record = ux.gameDataCache.cache!;
        // The total of 99 lies far above the level reached, so the mission is still short of its
        // goal when its progress is read.
        record.missionMl = new Game.Persistence.Records.MissionItem { id = mainline, saveData = { total = 99 } };
        // Starting from 4, one level-up reaches 5. The expected progress is that level itself, not
        // 1 for a single step, and it is the same 5 for the mission with the higher number.
        ships.GetShipItem("Ruzu")!.saveData.level = 4;

        Assert.Equal(ShipPurchase.Done, ships.PayAndLevelup());
        Assert.Equal(expected, record.missionMl!.saveData.crt);
    }
}
