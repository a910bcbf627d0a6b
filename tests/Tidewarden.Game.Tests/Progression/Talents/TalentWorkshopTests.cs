/*
 * Plays the talent workshop inside a booted game scene, with the workshop's tutorial gate lowered
 * to level 0 before the content is used. Each test begins with LogIn, which enters a save slot and
 * hands out the points and diamonds that the later sums start from. Two tests then tap through the
 * island, the talent popup and the confirm box, while the other two call the talent service
 * directly to reach deeper states quickly. Results are read back through the static service
 * instances of the running scene.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Progression.Abilities;
using Tidewarden.Game.Progression.Talents;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Progression.Talents;

/// <summary>The workshop in a running game: the window through the pointer, the reset's payment, and the talents in a fight.</summary>
[Collection(SceneCollection.Name)]
public sealed class TalentWorkshopTests() : SceneTestBase(WorkshopFromTheStart)
{
    // The workshop island opens with the campaign; these tests start at it in a new game.
    private static void WorkshopFromTheStart(Tidewarden.Game.Scene.GameContent content) =>
        content.config.tutorialConfig.minLevelIndexEnableFunctionsData.workshop = 0;

    private static TalentService talents => TalentService.instance;
    private static UxService ux => UxService.instance;
    private static TalentWindowBehaviour window => TalentWindowBehaviour.instance!;

    /// <summary>
    /// The items are added only after the slot login has had three seconds to run, because they go
    /// into the record of the account that is logged in.
    /// </summary>
    private void LogIn(int points, int diamonds)
    {
        SlotLogin.TapFirstSlot(Game);
        Game.StepSeconds(3f);
        ux.AddItem(ItemIds.TalentPoint, points);
        ux.AddItem(ItemIds.Diamond, diamonds);
    }

    // Past the popups' growth, so the next tap lands where the piece will stay.
    private void TapOn(Component piece) => Game.Host.TapShown(piece, 0.5f);

    /// <summary>
    /// Projects the island's world position through the port camera and taps that screen point, so
    /// the tap is picked up as a player's would be. Single fails the test unless exactly one
    /// workshop island exists.
    /// </summary>
    private void TapWorkshopIsland()
    {
        var island = IslandBehaviour.islands.OfType<WorkshopIsland>().Single();
        var at = CameraControllerBehaviour.instance.portCam.WorldToScreenPoint(island.transform.position, Game.Scene.ScreenSize);
        Game.Host.Tap(new Vector2(at.X, at.Y));
        Game.StepSeconds(0.5f);
    }

    /// <summary>
    /// Looks through the slots of all panels, whichever one is displayed. A slot may carry no
    /// prototype, hence the null-conditional, and Single fails on a missing or repeated id.
    /// </summary>
    private static TalentSlotBehaviour SlotOf(string id) =>
        window.panels.SelectMany(p => p.slots).Single(s => s.proto?.id == id);

    /// <summary>
    /// Needs the window open and the talent learnable. It does not check the level afterwards, so
    /// callers assert the outcome themselves.
    /// </summary>
    private void Learn(string id)
    {
        TapOn(SlotOf(id));
        Assert.True(window.popup.isShown, "no talent popup");
        TapOn(window.popup.btnLearn);
    }

    [Fact]
    public void Through_the_pointer_the_workshop_opens_on_the_bomb_tree_learns_two_talents_and_resets_them_for_the_first_price()
    {
        LogIn(points: 3, diamonds: 120);
        TapWorkshopIsland();
        Assert.True(window.isOpen, "the workshop island opened no window");
        Assert.Equal(TalentCategory.Bomb, TalentPanelBehaviour.currentDisplayingInstance!.category);

        // The order matters: tt_FastReload cannot be learned until its base tt_BombEnh has been,
        // and the two learns leave 1 of the 3 points.
        Learn("tt_BombEnh");
        Learn("tt_FastReload");
        Assert.Equal((1, 1, 1), (talents.GetLevel("tt_BombEnh"), talents.GetLevel("tt_FastReload"), talents.GetTalentPoint()));
        Assert.False(window.popup.isShown);
        Assert.Equal("1/5", SlotOf("tt_BombEnh").levelText.text);
        Assert.Contains("2", window.spentText.text);

        TapOn(window.btnReset);
        var confirm = WindowService.instance.confirmBoxPopup;
        Assert.True(confirm.isShown, "the reset asked for no confirmation");
        Assert.Contains("20", confirm.content.text);
        TapOn(confirm.btnLeft);
        // Paid and refunded at the tap, in the same flush; the circle only shows the wait.
        Assert.Equal((0, 0, 3, 100, 1), (talents.GetLevel("tt_BombEnh"), talents.GetLevel("tt_FastReload"), talents.GetTalentPoint(),
            ux.GetItemAmount(ItemIds.Diamond), ux.gameDataCache.cache!.resetTalentCount));
        Game.StepSeconds(TalentWindowBehaviour.ResetWait);
        Assert.Equal("0/5", SlotOf("tt_BombEnh").levelText.text);
        // The count of 1 now selects the second price.
        Assert.Equal(50, talents.GetResetPrice().n);
    }

    [Fact]
    public void A_popup_names_what_is_missing_and_a_reset_that_cannot_be_paid_changes_nothing_and_says_why()
    {
        LogIn(points: 1, diamonds: 10);
        TapWorkshopIsland();
        TapOn(SlotOf("tt_FastReload"));
        // With its base talent unlearned, the popup hides the learn button altogether and names
        // the missing base in its hint.
        Assert.False(window.popup.btnLearn.gameObject.activeSelf);
        Assert.Contains(TalentTexts.Title(talents.GetPrototype("tt_BombEnh")!), window.popup.hint.text);
        window.popup.OnClickBtnClose();
        Learn("tt_BombEnh");

        TapOn(window.btnReset);
        TapOn(WindowService.instance.confirmBoxPopup.btnLeft);
        // The refusal appears in the same box that asked for confirmation, so being shown proves
        // little by itself; the text below tells the two apart.
        var box = WindowService.instance.confirmBoxPopup;
        Assert.True(box.isShown, "the failed reset said nothing");
        Assert.Equal(Presentation.Localization.LocalizationService.instance.GetLocalizedText("ResetTalentsFailContent"), box.content.text);
        // The price of 20 exceeds the 10 diamonds, so the level stays, no point returns and the
        // reset count stays 0, which keeps the next price at the first one.
        Assert.Equal((1, 0, 10, 0), (talents.GetLevel("tt_BombEnh"), talents.GetTalentPoint(), ux.GetItemAmount(ItemIds.Diamond), ux.gameDataCache.cache!.resetTalentCount));
    }

    [Fact]
    public void Levels_up_to_the_maximum_then_a_reset_returns_them_all_and_the_granted_ability_leaves_the_pool()
    {
        LogIn(points: 9, diamonds: 500);
        // Seven learns out of 9 points. Base talents have to come before those that build on them,
        // or the learn is refused and the assertion names the id.
        foreach (var id in new[] { "tt_HullEnh", "tt_HullEnh", "tt_HullEnh", "tt_ArmorThicken", "tt_ArmorThicken", "tt_Emergency", "tt_FieldRepair" })
            Assert.True(talents.LearnTalent(id, true).suc, id);
        Assert.Contains("ca_Heal", CombatAbilityService.instance.totalPool);
        // Only the last flag, maxLevelReached, is set: one level fills tt_FieldRepair and points
        // are still at hand. The refused attempt costs nothing, so 9 - 7 = 2 points remain.
        Assert.Equal(new LearnTalentResult(false, false, false, true), talents.LearnTalent("tt_FieldRepair", true));
        Assert.Equal(2, talents.GetTalentPoint());

        Assert.True(talents.PayAndResetAll());
        Assert.Equal((9, 0, 480), (talents.GetTalentPoint(), talents.GetAssignedTps(), ux.GetItemAmount(ItemIds.Diamond)));
        Assert.DoesNotContain("ca_Heal", CombatAbilityService.instance.totalPool);
        // A reset with no assigned points still succeeds and is charged, now at the second price:
        // 480 - 50 = 430.
        Assert.True(talents.PayAndResetAll());
        Assert.Equal(430, ux.GetItemAmount(ItemIds.Diamond));
    }

    [Fact]
    public void In_a_fight_the_boat_carries_the_learned_talents_values()
    {
        LogIn(points: 4, diamonds: 0);
        foreach (var id in new[] { "tt_HullEnh", "tt_HullEnh", "tt_ArmorThicken", "tt_Refractive" })
            Assert.True(talents.LearnTalent(id, true).suc, id);
        LevelService.instance.EnterCampaignLevel("");
        Game.RunUntil(() => LevelService.instance.runtimeLevel is not null && CombatService.instance.playerShip is not null, 300, "the level");

        var attri = CombatService.instance.playerAttri;
        // Two levels of tt_HullEnh add 10, and the single value 4 of tt_Refractive lands in both
        // the laser and the ghost field.
        Assert.Equal((10, 2, 4, 4), (attri.ttModifier.hpAdd, attri.ttModifier.armorAdd, attri.ttModifier.dmgReduce_laserAdd, attri.ttModifier.dmgReduce_ghostAdd));
        // The percentages of the three modifiers are summed first and applied to the base hp once,
        // so they do not compound.
        Assert.Equal(Tidewarden.Game.Progression.MathGame.GetPercentageAdded(attri.vBase.hp, attri.sabModifier.hpAdd + attri.cabModifier.hpAdd + 10), attri.hp);
        var hull = CombatService.instance.playerShip!.playerHealth;
        // Armor and laser reduction are added flat to the base values, unlike hp, and the ship's
        // health component must carry the finished numbers.
        Assert.Equal((attri.hp, attri.vBase.armor + 2, attri.vBase.dmgReduce_laser + 4), (hull.hpMax, hull.armor, hull.dmgReduce_laser));
    }
}
