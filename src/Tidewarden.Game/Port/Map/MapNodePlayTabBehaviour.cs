/*
 * Shows one level's first-pass rewards and lets the player start the level or buy its unlock.
 * Refresh stores the level id and redraws everything from the prototype and the saved record; the
 * play and unlock handlers then act on that stored id, so Refresh must run first. Play goes
 * through the daily chance check, which either enters the level or reports a refill. Unlock pays,
 * saves and then has the whole panel refreshed.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Map;

/// <summary>The play tab: the first-pass rewards, when the level was cleared, today's chances, and play or unlock.</summary>
public sealed class MapNodePlayTabBehaviour : Component
{
    /// <summary>
    /// Seconds the waiting circle stays up after an unlock; the unlock is already saved by then, so
    /// the length changes nothing but the pause.
    /// </summary>
    public const float UnlockWait = 1.2f;
    public const float RefillWait = 0.6f;

    public ItemGrid rewards = null!;
    public GameObject claimedBanner = null!;
    public Label titleLine = null!;
    public Label chancesLine = null!;
    public Button btnPlay = null!;
    public Button btnUnlock = null!;
    public Label btnUnlockTxt = null!;

    /// <summary>
    /// Empty until the first Refresh.
    /// </summary>
    public string levelId { get; private set; } = "";

    private static LocalizationService texts => LocalizationService.instance;
    private static LevelService levels => LevelService.instance;

    /// <summary>
    /// Expects the id of an existing level, since the prototype is used without a null check.
    /// </summary>
    public void Refresh(string id)
    {
        levelId = id;
        var proto = levels.GetPrototype(id)!;
        var record = levels.GetLevelItem(id);
        var passed = record.saveData.isPassed;
        rewards.Fill(proto.GetFirstPassReward());
        claimedBanner.SetActive(passed);
        titleLine.text = passed ? texts.GetLocalizedTextFormatted(LocCodes.MNI_PassedDate, SinceFirstLaunch()) : texts.GetLocalizedText(LocCodes.MNI_NotPassed);
        // Only extra levels can be locked: a campaign level gets the play button even when its
        // record's unlocked flag is false.
        var locked = proto.levelType == LevelPrototype.LevelType.Extra && !record.saveData.unlocked;
        btnUnlock.gameObject.SetActive(locked);
        btnPlay.gameObject.SetActive(!locked);
        btnUnlockTxt.text = TextFormat.GetItemText(proto.unlockPrice, true, false);
        // Blank for a locked level or with the limit off; in those cases ChancesText, and the sync
        // inside it, is not run.
        chancesLine.text = locked || !DailyPlayChances.IsLimitEnabled() ? "" : ChancesText();
    }

    // The time since the account's first launch, in hours on the first day and in days after.
    private static string SinceFirstLaunch()
    {
        // Fractions are cut off: 5.9 hours reads as 5, and 47 hours as 1 day. A clock set back
        // makes the span negative, which lands in the hours branch and is held at 0.
        var ux = UxService.instance;
        var since = ux.now - ux.GetFirstLaunchDate();
        return since < TimeSpan.FromDays(1)
            ? texts.GetLocalizedTextFormatted(LocCodes.LastPlayedHoursAgo, Math.Max(0, (int)since.TotalHours))
            : texts.GetLocalizedTextFormatted(LocCodes.LastPlayedDaysAgo, (int)since.TotalDays);
    }

    private static string ChancesText()
    {
        var ux = UxService.instance;
        // Has to come before the count is read below, so that the line shows the synced number.
        // With a limit of 5 and 7 plays the result is held at "0/5".
        ux.SyncLevelPlayedCount(null);
        var limit = ConfigService.instance.levelConfig.campaignLevelPlayLimit;
        return texts.GetLocalizedTextFormatted(LocCodes.MNI_TodayChance, Math.Max(0, limit - ux.gameDataCache.cache!.lastPlayedCount) + "/" + limit);
    }

    public void OnClickPlay()
    {
        // Copied so that the callback enters the level that was tapped, even if Refresh changes
        // levelId before it runs.
        var id = levelId;
        DailyPlayChances.TryPlay(() =>
        {
            levels.EnterCampaignLevel(id);
            WindowService.instance.HideAllWindows();
        }, OnChancesRefilled);
    }

    // The refill has paid and played its sound; the circle only shows the wait.
    private void OnChancesRefilled()
    {
        WaitingCircleBehaviour.instance.Show(RefillWait);
        // Redraws the chances after the refill; this callback does not enter the level.
        Refresh(levelId);
    }

    /// <summary>Pays and unlocks together at the tap; the circle after it only shows the wait.</summary>
    public void OnClickUnlock()
    {
        var proto = levels.GetPrototype(levelId)!;
        // With consume set, the check also takes the price when it succeeds, so call it once per
        // tap and let nothing return between here and the unlock.
        if (!ItemService.instance.IsPriceAffordable(proto.unlockPrice, consume: true).success)
        {
            MapMessages.Show(LocCodes.MNI_UnlockNonAffordableTitle, LocCodes.MNI_UnlockNonAffordableContent);
            return;
        }

        var record = levels.GetLevelItem(levelId);
        record.saveData.unlocked = true;
        // Saved before the message and the wait, so leaving during either does not lose what was
        // paid for.
        UxService.instance.SaveGameData();
        Log.Warning("DoUnlock");
        MapMessages.Show(LocCodes.MNI_UnlockedTitle, LocCodes.MNI_UnlockedContent);
        MapMessages.PayWait(UnlockWait);
        // Refreshes the whole panel, not just this tab; without a live panel nothing is redrawn.
        MapNodeInfoPanelBehaviour.instance?.RefreshAll();
    }

    public void OnClickInfo()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        MapMessages.Show(LocCodes.MNI_PassReward, LocCodes.MNI_PassReward_desc);
    }
}
