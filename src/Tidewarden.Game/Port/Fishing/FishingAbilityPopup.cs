/*
 * Presents one boat ability and lets the player learn it. Setup stores the ability and the tapped
 * cell, and the learn button later works on that pair, so Setup has to come before any tap. A tap
 * is checked for level, then price, then paid; a failure at any step closes the popup and shows a
 * reason. Success closes it too, updates the window and runs a short waiting circle that ends in a
 * floating text.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>One boat ability: what it does, the boat level it needs, its price, and learning it.</summary>
public sealed class FishingAbilityPopup : PopupBehaviour
{
    /// <summary>The waiting circle after a learn; the ability is learned and saved at the tap, the circle only shows.</summary>
    public const float LearnWait = 0.6f;

    public Image icon = null!;
    public Label title = null!;
    public Label desc = null!;
    public Label requirement = null!;
    public Label priceLine = null!;
    public Button btnLearn = null!;

    /// <summary>
    /// Both are set by Setup and kept after Hide; the cell is handed back to the window once its
    /// ability is learned.
    /// </summary>
    private FishingAbilityUnlockPrototype? _abu;
    private FishingAbilitySlotBehaviour? _slot;

    private static FishingService fishing => FishingService.instance;
    private static LocalizationService texts => LocalizationService.instance;

    public void Setup(FishingAbilityUnlockPrototype abu, FishingAbilitySlotBehaviour slot)
    {
        _abu = abu;
        _slot = slot;
        var proto = abu.ability;
        icon.spriteId = proto.sp;
        title.text = texts.GetLocalizedText(proto.title);
        desc.text = proto.hasIntParam ? texts.GetLocalizedTextFormatted(proto.desc, proto.intParam) : texts.GetLocalizedText(proto.desc);
        // The HUD call takes exactly four item ids, so the list is padded with empty text and cut
        // at four: a price of two items gives their ids followed by two empty ones.
        var ids = abu.price.Select(p => p.id).Concat(Enumerable.Repeat("", 4)).Take(4).ToList();
        MainHudBehaviour.instance.SetMode(false, ids[0], ids[1], ids[2], ids[3]);

        var learned = fishing.HasUnlockedAbility(proto.id);
        btnLearn.gameObject.SetActive(!learned);
        if (learned)
        {
            requirement.text = "";
            priceLine.text = texts.GetLocalizedText(LocCodes.AlreadyLearned);
            priceLine.color = UiPalette.Success;
            // A learned ability has no requirement or price to show, so the rest is skipped.
            return;
        }

        var levelOk = fishing.IsAbilityLearnPossible(abu);
        requirement.text = texts.GetLocalizedTextFormatted(LocCodes.BoatLevelReq, abu.boatLevelRequire);
        requirement.color = levelOk ? UiPalette.MutedText : UiPalette.Danger;
        // The price stays blank until the boat level is reached, leaving the level requirement as
        // the one thing to aim for.
        priceLine.text = levelOk ? texts.GetLocalizedText(LocCodes.Need) + ": " + TextFormat.GetItemText(abu.price, true) : "";
        priceLine.color = fishing.IsAbilityLearnAffordable(abu) ? UiPalette.MutedText : UiPalette.Danger;
    }

    /// <summary>Back to the window's own amounts once the ability's price is out of view.</summary>
    public override void Hide()
    {
        base.Hide();
        // With the window closed the HUD is left alone, as it no longer belongs to fishing.
        if (FishingWindowBehaviour.instance is { isOpen: true }) MainHudBehaviour.instance.SetMode(MainHudBehaviour.MainHudMode.ExpGoldDiamond);
    }

    public void OnClickLearnBtn()
    {
        if (_abu is null) return;
        // Level is tested before price, so a player lacking both is told about the level first.
        if (!fishing.IsAbilityLearnPossible(_abu))
        {
            Fail(LocCodes.LearnFabFailContentLevel);
            return;
        }

        if (!fishing.IsAbilityLearnAffordable(_abu))
        {
            Fail(LocCodes.LearnFailContentPrice);
            return;
        }

        // Both conditions have just been checked, so a refusal here is unexpected and is logged,
        // but the player still gets the price message.
        if (!fishing.PayAndLearn(_abu))
        {
            Log.Warning("unexpected!");
            Fail(LocCodes.LearnFailContentPrice);
            return;
        }

        Hide();
        var window = FishingWindowBehaviour.instance;
        window?.OnAbilityLearned(_slot);
        UiSounds.Play(UiSounds.ShipSp);
        var circle = WaitingCircleBehaviour.instance;
        // The closure uses the window captured above, not the instance at the time the circle
        // ends. The action is set before Show so that it is in place when the wait begins.
        circle.SetHideAction(() => window?.floatingText.Rise(texts.GetLocalizedText(LocCodes.LearnSucContent), new(0.5f, 0.67f), true));
        circle.Show(LearnWait);
    }

    /// <summary>
    /// Hides the popup before the message opens, which also restores the HUD amounts.
    /// </summary>
    private void Fail(string contentCode)
    {
        UiSounds.Play(UiSounds.BtnSmall);
        Hide();
        FishingMessages.ShowWithOk(LocCodes.LearnFailTitle, contentCode);
    }
}
