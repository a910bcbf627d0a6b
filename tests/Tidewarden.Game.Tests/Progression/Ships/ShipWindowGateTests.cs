/*
 * Logs in a new player under the unchanged configuration, opens the ship window through the window
 * service and checks which tabs are active.
 */
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Progression.Ships;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Progression.Ships;

/// <summary>The ability tab waits for the campaign: with the shipped thresholds a new player sees the attributes alone.</summary>
[Collection(SceneCollection.Name)]
public sealed class ShipWindowGateTests : SceneTestBase
{
    [Fact]
    public void The_ability_tab_shows_only_once_enough_campaign_levels_are_passed()
    {
        SlotLogin.TapFirstSlot(Game);
        Game.StepSeconds(3f);
        Presentation.Windows.WindowService.instance.ship!.Show();
        Game.Step();
        var tabs = ShipWindowBehaviour.instance!.tabs.tabs;
        // Guards the premise: the case means something only while the player's next campaign level
        // lies below the tab's threshold.
        Assert.True(LevelService.instance.GetNextCampaignLevelIndex() < ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData.sabTab);
        Assert.Equal((true, false), (tabs[0].gameObject.activeSelf, tabs[1].gameObject.activeSelf));
        // GetCurrentTab counts from 1 while the array counts from 0, so 1 is the attribute tab at
        // tabs[0].
        Assert.Equal(1, ShipWindowBehaviour.instance.tabs.GetCurrentTab());
    }
}
