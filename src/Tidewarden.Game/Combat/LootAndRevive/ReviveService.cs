using Tidewarden.Engine;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Services;
using Tidewarden.Game.Shop.Ads;

namespace Tidewarden.Game.Combat.LootAndRevive;

/// <summary>
/// The offer after the boat sinks: revive at the start of the wave for diamonds, or for an ad watched to the end on
/// the last revive, or go to the round end as a loss through the rejection the game flow passes in.
/// </summary>
public sealed class ReviveService : Service<ReviveService>
{
    public static readonly string[] PaySounds = ["reward", "pay1", "pay2"];

    // The open offer's main button, so a decided round can close the box only while it still shows the offer.
    private Action? _offerMainAction;

    public void DemandRevive(Action rejectCb)
    {
        if (!CanRevive())
        {
            rejectCb();
            return;
        }

        SoundService.instance?.Play("btn info");
        var price = GetRevivePrice();
        var box = IsAffordable(price) ? AffordableOffer(price, rejectCb) : UnaffordableOffer(price, rejectCb);
        _offerMainAction = box.btnLeftAction;
        WindowService.instance.ShowConfirmBoxPopup(box);
    }

    /// <summary>The round was decided while the offer stood: the offer goes, unanswered.</summary>
    public void CancelOffer()
    {
        if (_offerMainAction is not { } main) return;
        _offerMainAction = null;
        var box = WindowService.instance.confirmBoxPopup;
        if (box.isShown && box.data.btnLeftAction == main) box.Hide();
    }

    private ConfirmBoxPopup.ConfirmBoxData AffordableOffer(Item price, Action rejectCb)
    {
        var loc = LocalizationService.instance;
        return new ConfirmBoxPopup.ConfirmBoxData
        {
            title = loc.GetLocalizedText(LocCodes.ReviveTitle),
            content = OfferText(price),
            btnLeft = true,
            btnLeftTxt = loc.GetLocalizedText(LocCodes.Revive),
            btnLeftAction = () => OnReviveConfirmed(rejectCb),
            btnRight = true,
            btnRightTxt = loc.GetLocalizedText(LocCodes.Retreat),
            btnRightAction = rejectCb,
        };
    }

    // Too few diamonds: the price and what the player holds, and the retreat as the only way on.
    private static ConfirmBoxPopup.ConfirmBoxData UnaffordableOffer(Item price, Action rejectCb)
    {
        var loc = LocalizationService.instance;
        var held = new Item(UxService.instance.GetItemAmount(price.id), price.id);
        return new ConfirmBoxPopup.ConfirmBoxData
        {
            title = loc.GetLocalizedText(LocCodes.ReviveTitle),
            content = OfferText(price) + "\n" + loc.GetLocalizedTextFormatted(LocCodes.ReviveNotEnough, TextFormat.GetItemText(held, true, false)),
            btnLeft = true,
            btnLeftTxt = loc.GetLocalizedText(LocCodes.Retreat),
            btnLeftAction = rejectCb,
        };
    }

    private static string OfferText(Item price) =>
        LocalizationService.instance.GetLocalizedTextFormatted(LocCodes.ReviveContent, TextFormat.GetItemText(price, true, false));

    // An ad price is only asked for when an ad can play.
    private static bool IsAffordable(Item price) =>
        price.id == ItemIds.Ad || ItemService.instance.IsPriceAffordable(price, consume: false).success;

    public void OnReviveConfirmed(Action rejectCb)
    {
        _offerMainAction = null;
        // A round decided meanwhile is not revived, and nothing is paid for it.
        if (LevelService.instance.runtimeLevel is not { levelEnd: false }) return;
        var price = GetRevivePrice();
        if (price.id == ItemIds.Ad)
        {
            PayWithAd(rejectCb);
            return;
        }

        var result = ItemService.instance.IsPriceAffordable(price, consume: true);
        if (result.success)
        {
            SoundService.instance?.Play(PaySounds[scene.Random.Range(0, PaySounds.Length)]);
            LevelService.instance.Revive();
            return;
        }

        ItemService.instance.ShowTransactionFailConfirmBox(result);
        rejectCb();
    }

    // Only an ad watched to the end revives; every other end of it ends the round, so a sunk boat never waits on.
    private static void PayWithAd(Action rejectCb)
    {
        var ads = AdService.instance;
        ads.PlayAd(
            cbFail: () =>
            {
                Log.Debug("ad fail, revive");
                ads.CommonFeedback_Fail();
                rejectCb();
            },
            cbSuc: () =>
            {
                Log.Debug("ad suc, revive");
                // A round decided while the ad showed stays decided.
                if (LevelService.instance.runtimeLevel is not { levelEnd: false }) return;
                LevelService.instance.Revive();
                ads.CommonFeedback_Suc();
            },
            cbCease: () =>
            {
                Log.Debug("ad cease, revive");
                ads.CommonFeedback_Cease();
                rejectCb();
            },
            cbCanPlay: () => Log.Debug("ad canplay, revive"),
            cbCanNotPlay: () =>
            {
                Log.Debug("ad can not play, revive");
                ads.CommonFeedback_CanNotPlay();
                rejectCb();
            });
    }

    /// <summary>Only in a round not yet decided, with a revive left, on a level that allows them.</summary>
    public bool CanRevive() =>
        LevelService.instance.runtimeLevel is { levelEnd: false } && GetRestReviveCount() >= 1 && !IsNoReviveLevelType() &&
        !IsReviveLockedLevel();

    public int GetRestReviveCount() =>
        ConfigService.instance.combatConfig.reviveMaxCount - (LevelService.instance.runtimeLevel?.reviveCount ?? 0);

    public bool IsNoReviveLevelType() =>
        LevelService.instance.runtimeLevel?.levelProto?.levelType is LevelPrototype.LevelType.Boss or LevelPrototype.LevelType.Abysse;

    /// <summary>Campaign levels before the tutorial's revive gate; levels outside the campaign are never locked.</summary>
    public bool IsReviveLockedLevel()
    {
        var index = LevelService.instance.GetRuntimeCampaignLevelIndex();
        return index >= 0 && index < ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData.revive;
    }

    /// <summary>Diamonds while more than one revive remains; the last one for an ad when one can play, else dearer diamonds.</summary>
    public Item GetRevivePrice()
    {
        var player = ConfigService.instance.combatConfig.playerParam;
        if (GetRestReviveCount() > 1) return new Item(player.reviveDiamond1, ItemIds.Diamond);
        return AdService.instance.CanPlayAd(false) ? new Item(1, ItemIds.Ad) : new Item(player.reviveDiamond2, ItemIds.Diamond);
    }
}
