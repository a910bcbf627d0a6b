/*
 * Plays a three-wave level in the scene and follows the ability picker from its first offer to the
 * level after. The tests log in, enter the level and step the game until the second wave opens the
 * offer. Tap then presses cards and the confirm button through the real hit test. Picker and Layer
 * are read from the service singletons at each use, so a login has to come first. The tests check
 * what the picker shows, what a pick adds to the combat layer, and that the next level starts with
 * that layer at zero.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Progression.Abilities;
using Tidewarden.Game.Progression.Attributes;
using Tidewarden.Game.Progression.RoundEnd;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Combat;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Progression.Abilities;

/// <summary>The picker in a running level: offered at the second wave, paused meanwhile, and its pick kept for that level only.</summary>
[Collection(SceneCollection.Name)]
public sealed class CombatAbilitySelectionTests : SceneTestBase
{
    /// <summary>
    /// Three waves are needed because offers come at the second and the third. The last test uses
    /// both and then plays on to the round end.
    /// </summary>
    public CombatAbilitySelectionTests() : base(LevelContent.Use(
        [LevelContent.Level("cp1", LevelContent.Wave(), LevelContent.Wave(), LevelContent.Wave())]))
    {
    }

    private static CombatAbilitySelectionBehaviour Picker => CombatAbilitySelectionBehaviour.instance;
    /// <summary>
    /// Read afresh at each use, so a tuple taken from it before a pick can be compared with one
    /// taken after it.
    /// </summary>
    private static CombatAbilityModifier Layer => CombatService.instance.playerAttri.cabModifier;

    /// <summary>
    /// Presses the centre of the target as a player would and runs one step, so the assertions that
    /// follow see the result of the tap.
    /// </summary>
    private void Tap(Component target)
    {
        var rect = target.GetComponent<RectTransform>()!;
        // The topmost object at the centre must be the target itself. While a card is covered by
        // something else the tap would land elsewhere, so this waits, within a limit of 300, and
        // reports the target's name if it never comes free.
        Game.RunUntil(() => Game.Scene.Ui.HitTest(rect.GetScreenRect().center) == rect.gameObject, 300, target.name);
        Game.Host.Tap(rect.GetScreenRect().center);
        Game.Step();
    }

    private float CentreX(CombatAbilityCard card) => card.root.GetScreenRect().center.X;

    /// <summary>On-screen pixel height of a label's type at its current scale, the window at 1280×720.</summary>
    private static float PixelSize(Label label) =>
        label.fontSize * label.rectTransform.GetScreenRect().height / label.rectTransform.size.Y;

    /// <summary>
    /// Brings a test to the open offer. The extra second lets the opening animation finish before
    /// positions are measured or cards tapped.
    /// </summary>
    private void OpenTheOffer()
    {
        SlotLogin.TapFirstSlot(Game);
        LevelService.instance.EnterCampaignLevel("");
        Game.RunUntil(() => Picker.isShown, 1200, "the offer at the second wave");
        Game.StepSeconds(1f);
    }

    [Fact]
    public void A_tap_marks_the_card_and_brings_up_the_pulsing_button_that_keeps_it_every_text_readable()
    {
        OpenTheOffer();
        var screenMiddle = Game.Scene.ScreenSize.X / 2f;
        Assert.Equal(3, Picker.offered.Count);
        // The last argument is a number of decimal places, so the centres have to agree to a tenth
        // of a pixel.
        Assert.Equal(screenMiddle, CentreX(Picker.cards[1]), 1);
        // The outer cards mirror each other when their centres sum to twice the middle: 340 and
        // 940 around 640 give 1280.
        Assert.Equal(screenMiddle * 2f, CentreX(Picker.cards[0]) + CentreX(Picker.cards[2]), 1);
        Assert.False(Picker.btnConfirm.activeSelf);
        Assert.False(Picker.hint.gameObject.activeSelf);

        Tap(Picker.cards[2].root);
        Game.StepSeconds(0.6f);

        Assert.Equal([false, false, true], Picker.cards.Select(c => c.isMarked));
        Assert.Equal([true, true, false], Picker.cards.Select(c => c.isDimmed));
        Assert.True(Picker.btnConfirm.activeSelf);
        Assert.Equal($"Tap “Take It” to keep {Picker.cards[2].title.text}", Picker.hint.text);
        // The pulse is proved by two samples of the scale 0.3 seconds apart. A button that stands
        // still would give the same number twice.
        var scale = Picker.btnConfirm.transform.localScale.X;
        Game.StepSeconds(0.3f);
        Assert.NotEqual(scale, Picker.btnConfirm.transform.localScale.X);
        // Collects eight labels: title and description of three cards, the hint and the button's
        // own label.
        var texts = Picker.cards.SelectMany(c => new[] { c.title, c.desc })
            .Append(Picker.hint).Append(Picker.btnConfirm.transform.Find("Label")!.gameObject.GetComponent<Label>()!);
        Assert.All(texts, label => Assert.True(PixelSize(label) >= 14f, $"'{label.text}' is {PixelSize(label):0.0} px"));

        // Tapping another card moves the mark instead of adding a second one, and selectedId
        // follows the card's place in offered.
        Tap(Picker.cards[0].root);
        Assert.Equal([true, false, false], Picker.cards.Select(c => c.isMarked));
        Assert.Equal(Picker.offered[0], Picker.selectedId);
    }

    [Fact]
    public void An_offer_of_one_ability_shows_it_once_in_the_middle_and_the_kept_card_goes_to_the_middle()
    {
        OpenTheOffer();
        Tap(Picker.cards[2].root);
        Tap(Picker.btnConfirm.GetComponent<Button>()!);
        // Samples the picker between the confirm and its closing, when the kept right-hand card
        // has already moved to the middle.
        Game.StepSeconds(0.4f);
        Assert.Equal(Game.Scene.ScreenSize.X / 2f, CentreX(Picker.cards[2]), 1);
        Game.RunUntil(() => !Picker.isShown, 120, "the picker closing after the confirm");

        // A re-roll with nothing left is padded with the filler alone.
        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Paused);
        // Three equal ids must collapse to one offer. The two cards without an ability are hidden,
        // and card 0, which stands on the left in an offer of three, takes the middle.
        Picker.Setup(["ca_MinHp", "ca_MinHp", "ca_MinHp"]);
        Game.StepSeconds(1f);

        Assert.Equal(["ca_MinHp"], Picker.offered);
        Assert.Equal([true, false, false], Picker.cards.Select(c => c.root.gameObject.activeSelf));
        Assert.Equal(Game.Scene.ScreenSize.X / 2f, CentreX(Picker.cards[0]), 1);
    }

    [Fact]
    public void A_picked_ability_changes_the_attributes_for_the_rest_of_the_level_only()
    {
        SlotLogin.TapFirstSlot(Game);
        var abilities = CombatAbilityService.instance;
        // At the campaign's start the pool holds the opening abilities and the filler; no card is owned.
        Assert.Equal(["ca_MinHp", "ca_MinTorDmg", "ca_MinBombDmg", "ca_Maintenance"], abilities.totalPool);

        LevelService.instance.EnterCampaignLevel("");
        Game.RunUntil(() => Picker.isShown, 1200, "the offer at the second wave");
        Assert.Equal(GameFlowService.PausedState.Paused, GameFlowService.instance.pausedState);
        // Three regular abilities are left, so the filler stays out.
        Assert.Equal(["ca_Maintenance", "ca_MinBombDmg", "ca_MinTorDmg"], Picker.offered.Order());

        Game.StepSeconds(1f);
        Tap(Picker.cards[1].root);
        // The second tap comes before the confirm, so the choice made last is the one that counts.
        Tap(Picker.cards[0].root);
        Assert.Equal(Picker.offered[0], Picker.selectedId);
        // Which ability stands first is not fixed, so the id is remembered and the rest of the
        // test works with any of the three.
        var picked = Picker.offered[0];
        // Each of the three abilities on offer raises one of these fields, so the tuple changes
        // whichever was picked.
        var before = (Layer.torDmgAdd, Layer.bombDmgAdd, Layer.regAdd);
        Tap(Picker.btnConfirm.GetComponent<Button>()!);
        // In effect from the confirm on; the card's punch only shows it.
        Assert.True(Picker.isShown);
        Assert.NotEqual(before, (Layer.torDmgAdd, Layer.bombDmgAdd, Layer.regAdd));
        Game.RunUntil(() => !Picker.isShown, 120, "the picker closing after the confirm");
        Assert.Equal(GameFlowService.PausedState.Normal, GameFlowService.instance.pausedState);
        Assert.Equal([picked], abilities.selectedPool);
        var proto = abilities.GetPrototype(picked)!;
        var after = (Layer.torDmgAdd, Layer.bombDmgAdd, Layer.regAdd);
        Assert.NotEqual(before, after);
        // The sum finds the bonus without knowing which field it went to. It equals the
        // prototype's value only if the layer was at zero before the pick and nothing was added
        // twice.
        Assert.Equal(proto.intValue, after.torDmgAdd + after.bombDmgAdd + after.regAdd);

        // The third wave offers the two left and the filler: the pick never comes again.
        Game.RunUntil(() => Picker.isShown, 1200, "the offer at the third wave");
        Assert.DoesNotContain(picked, Picker.offered);
        Assert.Contains("ca_MinHp", Picker.offered);
        // The second pick calls the button handlers directly, since the taps have been tested
        // above and only the pick's effect on the pool matters here.
        Picker.OnClick1();
        Picker.OnSelectConfirmed();
        Game.RunUntil(() => !Picker.isShown, 120, "the second pick");
        Assert.Equal(2, abilities.selectedPool!.Count);

        // A new level starts with nothing picked and the combat layer cleared.
        Game.RunUntil(() => RoundEndWindowBehaviour.instance.isWaitingForButton, 1800, "the round end");
        RoundEndWindowBehaviour.instance.OnClickNextLevel();
        Assert.Empty(abilities.selectedPool);
        Assert.Equal((0, 0, 0, 0), (Layer.torDmgAdd, Layer.bombDmgAdd, Layer.regAdd, Layer.hpAdd));
    }
}
