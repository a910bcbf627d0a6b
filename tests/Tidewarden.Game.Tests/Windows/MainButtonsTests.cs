/*
 * Checks when the port's inventory and settings buttons show. InventoryAfterTheFirstLevel goes to
 * the base class and makes the inventory depend on campaign progress. Tests then start either from
 * an empty slot or from a saved one with cp1 passed, enter the port, and look at or tap the
 * buttons.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Windows;

[Collection(SceneCollection.Name)]
public sealed class MainButtonsTests() : WindowSceneTest(InventoryAfterTheFirstLevel)
{
    private const string InventoryButton = "HudCanvas/MainButtons/BtnInventory";

    /// <summary>
    /// Sets the inventory's minimum level index to 1. A new game is still below that, while a
    /// record with cp1 passed reaches it, so one passed level separates the two cases.
    /// </summary>
    private static void InventoryAfterTheFirstLevel(Tidewarden.Game.Scene.GameContent content)
    {
        content.config.levelConfig.campaignLevels = [new LevelPrototype { id = "cp1" }, new LevelPrototype { id = "cp2" }];
        content.config.tutorialConfig.minLevelIndexEnableFunctionsData.inv = 1;
    }

    [Fact]
    public void A_new_game_shows_the_settings_but_not_yet_the_inventory()
    {
        StartToLogin();
        EnterPortWith(1);

        Assert.True(IsShown(SettingsButton));
        Assert.False(IsShown(InventoryButton));
    }

    [Fact]
    public void Once_the_first_level_is_passed_the_inventory_button_shows_and_opens_the_inventory()
    {
        // The record must be saved before the start, so that the login window offers slot 1 as a
        // used one.
        SaveSlot(1, TimeSpan.FromHours(1), TimeSpan.FromHours(1), levels: [("cp1", 2)]);
        StartToLogin();
        EnterPortWith(1);

        Assert.Equal("Inventory", TextOf(InventoryButton + "/Label"));
        Tap(InventoryButton);

        Assert.True(WindowService().inventory!.isFullyVisible);
    }

    [Fact]
    public void The_port_buttons_go_while_the_inventory_is_open_and_come_back_when_it_is_closed()
    {
        SaveSlot(1, TimeSpan.FromHours(1), TimeSpan.FromHours(1), levels: [("cp1", 2)]);
        StartToLogin();
        EnterPortWith(1);

        Tap(InventoryButton);
        // The port buttons follow the inventory's state on the next frame, so a step is taken
        // before looking.
        Game.Step();
        Assert.False(IsShown(InventoryButton));
        Assert.False(IsShown(SettingsButton));

        Tap("WindowCanvas/Content/Inventory/Panel/BtnClose");
        Game.Step();
        Assert.False(WindowService().inventory!.isFullyVisible);
        // Both buttons must return, the inventory button too, as its level condition still holds.
        Assert.True(IsShown(InventoryButton));
        Assert.True(IsShown(SettingsButton));
    }

    private static Tidewarden.Game.Presentation.Windows.WindowService WindowService() => Tidewarden.Game.Presentation.Windows.WindowService.instance;
}
