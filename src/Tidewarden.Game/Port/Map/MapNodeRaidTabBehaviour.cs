/*
 * Shows what raiding a level gives and runs the raid once the player confirms it. Refresh stores
 * the level id and fills the rewards, raids left and bonus; the raid click reads the next price
 * and opens a confirm box, whose left button leads to TryDoRaid. LevelRaids supplies the counts,
 * prices and outcome, while this class only turns them into texts, boxes and waits. Refresh must
 * run before a raid is tapped, because the handlers use the stored id.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Map;

/// <summary>The raid tab: the raw raid reward, the raids left today, the star bonus, and the raid behind its confirm box.</summary>
public sealed class MapNodeRaidTabBehaviour : Component
{
    /// <summary>
    /// Seconds of waiting circle after a raid, with the payment sound when it hides.
    /// </summary>
    public const float RaidWait = 0.8f;

    public ItemGrid rewards = null!;
    public Label chancesLine = null!;
    public Label bonusLine = null!;
    public Button btnRaid = null!;

    public string levelId { get; private set; } = "";

    private static LocalizationService texts => LocalizationService.instance;

    public void Refresh(string id)
    {
        levelId = id;
        rewards.Fill(Combat.Level.LevelService.instance.GetPrototype(id)!.GetRaidRawReward());
        // The price list has one entry per daily raid, so its length is the day's total: three
        // prices with two raids left read "2/3".
        var total = ConfigService.instance.levelConfig.raidDiamondPrices.Count;
        chancesLine.text = texts.GetLocalizedTextFormatted(LocCodes.MNI_TodayRaidChance, LevelRaids.RaidsLeft() + "/" + total);
        bonusLine.text = texts.GetLocalizedTextFormatted(LocCodes.MNI_RaidRewardBonus, LevelRaids.Percent(id) + "%");
    }

    public void OnClickRaid()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        var windows = WindowService.instance;
        // A null price means there is no raid to offer; otherwise the pattern unwraps the value
        // into price for the code below.
        if (LevelRaids.NextPrice() is not { } price)
        {
            windows.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
            {
                title = texts.GetLocalizedText(LocCodes.MNI_RaidNoChanceTitle),
                content = texts.GetLocalizedText(LocCodes.MNI_RaidNoChanceContent),
                btnLeft = true, btnLeftTxt = texts.GetLocalizedText(LocCodes.OkLower), btnClose = true,
            });
            return;
        }

        var percent = LevelRaids.Percent(levelId) + "%";
        // A price below 1 picks the free wording, which names no cost; a price of 30 gives the
        // wording with 30 diamonds. Nothing is paid here: the raid starts only from the left
        // button.
        windows.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.MNI_RaidConfirmTitle),
            content = price < 1
                ? texts.GetLocalizedTextFormatted(LocCodes.MNI_RaidFreeContent, percent)
                : texts.GetLocalizedTextFormatted(LocCodes.MNI_RaidPriceContent, percent, TextFormat.GetItemText(new Item(price, ItemIds.Diamond), true, false)),
            btnLeft = true, btnLeftTxt = texts.GetLocalizedText(LocCodes.Continue), btnLeftAction = TryDoRaid, btnClose = true,
        });
    }

    /// <summary>
    /// Runs when the box is confirmed. It passes on only the level id, so affordability is judged
    /// at this moment and not when the box was opened.
    /// </summary>
    private void TryDoRaid()
    {
        switch (LevelRaids.TryDoRaid(levelId))
        {
            case LevelRaids.Outcome.Unaffordable:
                UiSounds.Play(UiSounds.BtnInfo);
                MapMessages.Show(LocCodes.MNI_RaidNonAffordableTitle, LocCodes.MNI_RaidNonAffordableContent);
                return;
            case LevelRaids.Outcome.Done:
                // The raid is already applied here; the wait is only for show, and Refresh
                // straight after it updates the raids left and the bonus.
                MapMessages.PayWait(RaidWait);
                Refresh(levelId);
                return;
        }
    }

    /// <summary>
    /// Builds its own box because MapMessages.Show offers only a tap beside the box, while this one
    /// has a close button as well.
    /// </summary>
    public void OnClickInfo()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.MNI_RaidReward), content = texts.GetLocalizedText(LocCodes.MNI_RaidReward_desc),
            btnClose = true, btnBgClose = true,
        });
    }
}
