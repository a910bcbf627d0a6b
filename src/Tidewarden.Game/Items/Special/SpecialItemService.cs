/*
 * Turns the use of one of four item ids into its effect: Use picks the branch, and the branch
 * gives rewards or opens a popup, then the use is pushed to the missions. The decisions on plain
 * values sit in SpecialItemRules and CompassReading, while this class feeds them the config, the
 * saved records and the current day. A popup's button carries the next step as a callback, so the
 * clover runs from StartClover or ShowPlayCloverAd through a button press to ShowCloverResult.
 * Salary and clover share one pattern: add the items, write today's day number into the inventory
 * record, then call Saved.
 */
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items.InventoryWindow;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Fishing;
using Tidewarden.Game.Port.Map;
using Tidewarden.Game.Port.Missions;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Services;
using Tidewarden.Game.Shop.Ads;

namespace Tidewarden.Game.Items.Special;

/// <summary>
/// The four special items the player keeps: the note's pages by player level, the compass's list of what to do
/// next, the clover's daily luck (a second one for an ad) and the salary paid once the daily missions are done.
/// Whatever one gives is added and its day marked in the same frame; the waits and popups only show it.
/// </summary>
public sealed class SpecialItemService : Service<SpecialItemService>
{
    public const float CloverRevealSeconds = 0.6f;
    public const float CloverAdSeconds = 0.5f;
    private static readonly string[] PaySounds = ["pay1", "pay2"];
    private const string ScrollOpen = "scroll open";
    private const string ScrollClose = "scroll close";
    private const string CloverSound = "clover";

    /// <summary>
    /// Zero-based index of the note on show, shared by the note methods. SetNoteIndex keeps it
    /// within the note count, so set it through there and not directly.
    /// </summary>
    public int cachedNoteIndex;

    private static SpeicalItemConfig config => ConfigService.instance.itemConfig.speicalItemConfig;
    private static UxService ux => UxService.instance;
    private static LocalizationService texts => LocalizationService.instance;
    /// <summary>
    /// The slot's day number, in the same unit as the rd_ marks in the inventory record, which are
    /// only meaningful when compared with it.
    /// </summary>
    private static int today => ux.GetRawPlayedDays();

    /// <summary>What "See" does for a special item; false for any other item.</summary>
    public bool Use(string itemId)
    {
        switch (itemId)
        {
            case ItemIds.Note: ShowNote(); break;
            case ItemIds.Compass: ShowCompass(); break;
            case ItemIds.Clover: UseClover(); break;
            case ItemIds.Salary: UseSalary(); break;
            default: return false;
        }

        // Reached after any of the four branches, so a refused salary or a spent clover still
        // pushes one use. Other ids have returned by now, which is what the null-forgiving mark on
        // the key relies on.
        MissionService.instance.PushMl(MissionKeys.SpecialItemUsed(itemId)!, 1, true);
        return true;
    }

    // Notes

    public void ShowNote()
    {
        SetNoteIndex(0);
        ShowNoteConfirmBox();
    }

    /// <summary>
    /// Steps on by one and wraps: with 5 notes, index 4 gives (4 + 1) % 5 = 0, the first note
    /// again. Notes above the player's level are not skipped; they appear with the hint text
    /// instead.
    /// </summary>
    public void ShowNextNote()
    {
        SetNoteIndex(GetNoteIndexWithOffset(1));
        ShowNoteConfirmBox();
    }

    /// <summary>
    /// Shows whatever cachedNoteIndex points at, so set the index first. Its left button calls
    /// ShowNextNote, which comes back here, and the reading goes on until the player closes the
    /// box.
    /// </summary>
    public void ShowNoteConfirmBox()
    {
        UiSounds.Play(ScrollOpen);
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = GetLocalizedNoteTitle(cachedNoteIndex),
            content = GetLocalizedNoteContent(cachedNoteIndex, true),
            btnLeft = true,
            btnLeftTxt = texts.GetLocalizedText(LocCodes.NextNote),
            btnLeftAction = ShowNextNote,
            btnBgClose = true,
        });
    }

    /// <summary>
    /// An offset of 0 uses the wrap purely to bring i into range: with 5 notes, -1 becomes 4 and 5
    /// becomes 0. A count of zero or less gives 0.
    /// </summary>
    public void SetNoteIndex(int i) => cachedNoteIndex = SpecialItemRules.WrapNoteIndex(i, 0, GetNoteCount());

    public int GetNoteIndexWithOffset(int offset) => SpecialItemRules.WrapNoteIndex(cachedNoteIndex, offset, GetNoteCount());

    public int GetNoteCount() => config.noteIdMax;

    public string GetNoteId(int index) => SpecialItemRules.NoteId(config, index);

    public bool CanNoteReveal(int index) => SpecialItemRules.CanNoteReveal(index, ux.game.playerLevel);

    public string GetLocalizedNoteTitle(int index) => texts.GetLocalizedTextFormatted(LocCodes.NoteTitle, (index + 1) + "/" + GetNoteCount());

    /// <summary>
    /// At player level 3, index 2 gives its text, while index 3 with hideNonRevealed gives the
    /// NoteFail text with 4, the level that opens it. Passing false returns the text whatever the
    /// level.
    /// </summary>
    public string GetLocalizedNoteContent(int index, bool hideNonRevealed) =>
        CanNoteReveal(index) || !hideNonRevealed
            ? texts.GetLocalizedText(GetNoteId(index))
            : texts.GetLocalizedTextFormatted(LocCodes.NoteFail, index + 1);

    // Compass

    public void ShowCompass()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        var lines = CompassReading.Lines(ReadCompass());
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.Compass_Title),
            // Each line ends its own row; the last break would only leave an empty row above the button.
            content = string.Concat(lines.Select(l => (l.arg is null ? texts.GetLocalizedText(l.code) : texts.GetLocalizedTextFormatted(l.code, l.arg)) + "\n")).TrimEnd('\n'),
            btnLeft = true,
            btnLeftTxt = texts.GetLocalizedText(LocCodes.OkLower),
            btnBgClose = true,
        });
    }

    /// <summary>
    /// Takes one snapshot of the services so that CompassReading can decide on plain values.
    /// Fishing and raids count as open once the next campaign level index has reached their
    /// configured gate.
    /// </summary>
    private CompassState ReadCompass()
    {
        var fishing = FishingService.instance;
        var levels = LevelService.instance;
        var next = levels.GetNextCampaignLevelIndex();
        var gates = ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData;
        // The arguments go by position and several neighbours are bools, so a swapped pair would
        // still compile; keep them in the order of CompassState. A null last argument drops the
        // next-level line.
        return new CompassState(
            HaveUsedClover(),
            HaveGotSalary(),
            next >= gates.fishing,
            fishing.HasRft() && !fishing.HasFinishedRft(),
            fishing.GetRftRestTimeSpan(),
            ux.game.talentPoint,
            DailyPlayChances.IsLimitEnabled() && DailyPlayChances.HasChanceLeft(),
            next >= gates.raid,
            LevelRaids.NextPrice(),
            levels.HasNextCampaignLevel() ? texts.GetLocalizedText(levels.GetCampainLevelId(-1)) : null);
    }

    // Salary

    public void UseSalary()
    {
        // Checked before the missions, so a player already paid today is told so, and a second use
        // on the same day pays nothing.
        if (HaveGotSalary())
        {
            ShowRefusal(LocCodes.SalaryFailTitle, LocCodes.SalaryDoneContent);
            return;
        }

        if (!CanGetSalary())
        {
            ShowRefusal(LocCodes.SalaryFailTitle, LocCodes.SalaryFailContent);
            return;
        }

        // One list serves both the payment and the popup, so the amount shown is the amount added.
        var rewards = GetSalaryRewards();
        foreach (var item in rewards) ux.AddItem(item);
        ux.inventory.rd_pay = today;
        Saved();
        SoundService.instance?.Play(PaySounds);
        WindowService.instance.ShowItemsPopup(new ItemsPopup.ItemsPopupData
        {
            items = rewards,
            title = texts.GetLocalizedText(LocCodes.SalarySucTitle),
            content = texts.GetLocalizedText(LocCodes.SalarySucContent),
            hasBtnOk = true,
        });
    }

    public bool CanGetSalary() => MissionService.instance.HasFinishedDl();

    public bool HaveGotSalary()
    {
        // A mark of 12 blocks day 12 and frees day 13. A mark later than today also counts as
        // paid, so a day number that falls back does not open a second payment.
        var saved = ux.inventory.rd_pay;
        Log.Debug("HaveGotSalary " + saved + " " + today);
        return SpecialItemRules.UsedToday(saved, today);
    }

    public List<Item> GetSalaryRewards() => [new Item(SpecialItemRules.SalaryGold(config, ux.game.playerLevel), ItemIds.Gold)];

    // Clover

    public void UseClover()
    {
        // The order gives the free clover first, then the ad one, and the refusal only when the
        // free one is used and no ad clover can be had.
        if (!HaveUsedClover()) StartClover();
        else if (CanUseAdClover()) ShowPlayCloverAd();
        else ShowCloverUsed();
    }

    /// <summary>
    /// Nothing is drawn or marked until the reveal button is pressed; the free clover stays unused
    /// up to then.
    /// </summary>
    public void StartClover()
    {
        UiSounds.Play(CloverSound);
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.CloverDoingTitle),
            content = texts.GetLocalizedText(LocCodes.CloverDoingContent),
            btnLeft = true,
            btnLeftTxt = texts.GetLocalizedText(LocCodes.CloverReveal),
            btnLeftAction = () => ShowCloverResult(false),
        });
    }

    public void ShowPlayCloverAd()
    {
        UiSounds.Play(CloverSound);
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.CloverDoingTitleAd),
            content = texts.GetLocalizedText(LocCodes.CloverDoingContentAd),
            btnLeft = true,
            btnLeftTxt = AdRevealCaption(),
            btnLeftAction = () => AfterWait(CloverAdSeconds, PlayCloverAd),
            btnClose = true,
            btnBgClose = true,
        });
    }

    /// <summary>
    /// Only the success callback gives a reward and marks the ad clover's day. The failed, ceased
    /// and unavailable endings just show the failure box, so the ad clover can be tried again the
    /// same day.
    /// </summary>
    public void PlayCloverAd() => AdService.instance.PlayAd(
        cbFail: () =>
        {
            Log.Info("ad fail, clover");
            ShowCloverFailed();
        },
        cbSuc: () =>
        {
            Log.Info("ad suc, clover");
            ShowCloverResult(true);
            AdService.instance.CommonFeedback_Suc();
        },
        cbCease: () =>
        {
            Log.Info("ad cease, clover");
            ShowCloverFailed();
            AdService.instance.CommonFeedback_Cease();
        },
        cbCanPlay: () => Log.Info("ad canplay, clover"),
        cbCanNotPlay: () =>
        {
            Log.Info("ad can not play, clover");
            ShowCloverFailed();
            AdService.instance.CommonFeedback_CanNotPlay();
        });

    /// <summary>The luck is drawn, given and the day marked at once; after the wait the popup shows what came.</summary>
    public void ShowCloverResult(bool isAd)
    {
        // Drawn once and kept, because another call would draw again and could show a different
        // result from the one given.
        var lucky = PickLuckyData();
        // The rewards and the mark come before the wait and the popup, so the outcome does not
        // depend on the popup ever being shown. The free and the ad clover have separate marks,
        // and using one leaves the other open.
        foreach (var item in lucky.rewards) ux.AddItem(item);
        if (isAd) ux.inventory.rd_clover_ad = today;
        else ux.inventory.rd_clover = today;
        Saved();

        // The popup gets new Item objects, so it does not hold those that belong to the config.
        var popup = new ItemsPopup.ItemsPopupData
        {
            items = lucky.rewards.Select(i => new Item(i.n, i.id)).ToList(),
            title = texts.GetLocalizedText(lucky.dayTitle),
            content = texts.GetLocalizedText(lucky.dayContent),
            hasBtnOk = true,
            clickBgClose = true,
        };
        // After a free clover the OK button leads straight to the ad, if one can still be played.
        // The ad's own result never makes this offer, which ends the chain.
        if (!isAd && CanUseAdClover())
        {
            popup.content += " " + texts.GetLocalizedText(LocCodes.CloverDoingContentAd);
            popup.btnOkString = AdRevealCaption();
            popup.OkCb = () => AfterWait(CloverAdSeconds, PlayCloverAd);
        }

        // The ad path has already waited before the ad started, so its result opens at once.
        if (isAd) WindowService.instance.ShowItemsPopup(popup);
        else AfterWait(CloverRevealSeconds, () => WindowService.instance.ShowItemsPopup(popup));
    }

    public void ShowCloverUsed() => ShowRefusal(LocCodes.CloverUsedTitle, LocCodes.CloverContentTitle);

    public void ShowCloverFailed() => ShowRefusal(LocCodes.CloverFailedTitle, LocCodes.CloverFailedContent);

    public bool HaveUsedClover() => SpecialItemRules.UsedToday(ux.inventory.rd_clover, today);

    public bool HaveUsedClover_ad() => SpecialItemRules.UsedToday(ux.inventory.rd_clover_ad, today);

    public bool CanUseAdClover() => !HaveUsedClover_ad() && AdService.instance.CanPlayAd(true);

    /// <summary>
    /// Draws and also plays the sound of the luck drawn, so it is no plain getter. A draw of 7
    /// passes only the threshold of 5 and is Pleasant, 9 passes both and is Wonderful.
    /// </summary>
    public CloverLuckyData PickLuckyData()
    {
        var luck = SpecialItemRules.LuckOf(GetLuckyIndex());
        SoundService.instance?.Play(SpecialItemRules.LuckSound(config, luck));
        return SpecialItemRules.LuckyData(config, ux.GetDayIndexOfWeek(), luck);
    }

    /// <summary>A uniform draw of 0 to 9.</summary>
    public int GetLuckyIndex() => gameObject.scene.Random.Range(0, 10);

    private static string AdRevealCaption() =>
        TextFormat.GetRichTextTag(ItemIds.Ad) + " " + texts.GetLocalizedText(LocCodes.CloverReveal);

    /// <summary>
    /// Takes text codes, not finished texts, and localises them here.
    /// </summary>
    private static void ShowRefusal(string titleCode, string contentCode)
    {
        UiSounds.Play(ScrollClose);
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(titleCode),
            content = texts.GetLocalizedText(contentCode),
            btnLeft = true,
            btnLeftTxt = texts.GetLocalizedText(LocCodes.OkLower),
            btnBgClose = true,
        });
    }

    /// <summary>
    /// The action is handed to the circle before it is shown, so it is in place when the circle
    /// hides.
    /// </summary>
    private static void AfterWait(float seconds, Action shown)
    {
        var circle = WaitingCircleBehaviour.instance;
        circle.SetHideAction(shown);
        circle.Show(seconds);
    }

    /// <summary>
    /// Call it after the day mark is set, so the save covers it; the refresh then brings inventory
    /// windows on display up to date.
    /// </summary>
    private static void Saved()
    {
        ux.SaveGameItemData();
        WindowInventoryBehaviour.RefreshCurrentDisplayingInstances();
    }
}
