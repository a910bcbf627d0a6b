/*
 * Checks how a login slot sums up a save laid down before the first frame. The constructor's
 * content hook replaces the level lists, SaveSlot writes records using the same ids, and only then
 * does StartToLogin run the frames that show the slot.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Windows;

/// <summary>What a slot in use says about its progress: stars of the campaign only, and the experience bar.</summary>
[Collection(SceneCollection.Name)]
public sealed class SlotSummaryTests() : WindowSceneTest(TwoCampaignLevelsAndABoss)
{
    private static void TwoCampaignLevelsAndABoss(Tidewarden.Game.Scene.GameContent content)
    {
        var levels = content.config.levelConfig;
        levels.campaignLevels = [new LevelPrototype { id = "cp1" }, new LevelPrototype { id = "cp2" }];
        levels.otherLevels = [new LevelPrototype { id = "boss1" }];
    }

    [Fact]
    public void A_slot_counts_the_stars_of_its_campaign_levels_only_and_fills_its_bar_by_experience()
    {
        var top = UxService.instance.GetExpTop(3);
        SaveSlot(1, TimeSpan.FromHours(1), TimeSpan.FromHours(1), playerLevel: 3, exp: top / 4,
            levels: [("cp1", 3), ("boss1", 2), ("cp2", 1)]);
        StartToLogin();

        // The campaign levels give 3 + 1 = 4; counting boss1 as well would give 6.
        Assert.Equal("4", TextOf(Slot(1) + "/LevelView/Stars/StarCount"));
        var bar = Game.Scene.Find(Slot(1) + "/LevelView/ExpBar/Fill")!.GetComponent<Tidewarden.Engine.UI.Controls.Image>()!;
        // The integer division top / 4 is repeated here because it may round down, leaving the
        // fill slightly under 0.25.
        Assert.Equal(top / 4 / (float)top, bar.fillAmount, 3);
    }
}
