using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Combat.Level;

/// <summary>
/// The daily play chances, in force once the tutorial opens them: a level is entered only while a chance is
/// left today, and the chances can be refilled for a price that rises with every refill bought. The round end
/// spends them (<see cref="Progression.LevelPlayRecord"/>).
/// </summary>
public static class DailyPlayChances
{
    private static readonly string[] RefillSounds = ["pay1", "pay2"];

    public static bool IsLimitEnabled() =>
        LevelService.instance.GetNextCampaignLevelIndex() >= ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData.playCountLimit;

    /// <summary>
    /// Plays while a chance is left today (or no limit applies); otherwise offers the refill instead, and tells
    /// <paramref name="refilled"/> when it was bought.
    /// </summary>
    public static void TryPlay(Action play, Action? refilled = null)
    {
        if (IsLimitEnabled() && !HasChanceLeft())
        {
            ShowNoChance(refilled);
            return;
        }

        play();
    }

    public static bool HasChanceLeft()
    {
        var ux = UxService.instance;
        ux.SyncLevelPlayedCount(null);
        return ux.gameDataCache.cache!.lastPlayedCount < ConfigService.instance.levelConfig.campaignLevelPlayLimit;
    }

    /// <summary>All of today's chances back for the refill price; false when it cannot be paid.</summary>
    public static bool TryBuyChance()
    {
        if (LevelService.instance.GetDailyChanceFullFillPrice() is not { } price) return false;
        var texts = LocalizationService.instance;
        if (!ItemService.instance.IsPriceAffordable(price, consume: true).success)
        {
            WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
            {
                title = texts.GetLocalizedText(LocCodes.MNI_BuyChanceTitle),
                content = texts.GetLocalizedText(LocCodes.MNI_BuyChanceContent),
                btnBgClose = true,
            });
            return false;
        }

        var ux = UxService.instance;
        var game = ux.gameDataCache.cache!;
        game.lastPlayedCount = 0;
        game.buyPlayChanceCount++;
        ux.SaveGameData();
        SoundService.instance?.Play(RefillSounds);
        return true;
    }

    private static void ShowNoChance(Action? refilled)
    {
        UiSounds.Play(UiSounds.BtnInfo);
        var texts = LocalizationService.instance;
        var price = LevelService.instance.GetDailyChanceFullFillPrice();
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.MNI_NoChanceTitle),
            content = texts.GetLocalizedTextFormatted(LocCodes.MNI_NoChanceContent, TextFormat.GetItemText(price, true, false)),
            btnLeft = true,
            btnLeftTxt = texts.GetLocalizedText(LocCodes.MNI_BuyChance),
            btnLeftAction = () =>
            {
                if (TryBuyChance()) refilled?.Invoke();
            },
            btnClose = true,
        });
    }
}
