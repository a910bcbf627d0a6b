using Tidewarden.Engine;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Presentation;
using Tidewarden.Game.Shell;

namespace Tidewarden.Game.Combat;

/// <summary>
/// The offer after the boat sinks: revive at the start of the wave for diamonds, or for an ad on the last
/// revive, or go to the round end as a loss through the rejection the game flow passes in.
/// </summary>
public sealed class ReviveService : Service<ReviveService>
{
    public static readonly string[] PaySounds = ["reward", "pay1", "pay2"];

    /// <summary>The ads the last revive may be paid with.</summary>
    public IReviveAds ads = new NoReviveAds();

    public void DemandRevive(Action rejectCb)
    {
        if (!CanRevive())
        {
            rejectCb();
            return;
        }

        SoundService.instance?.Play("btn info");
        var loc = LocalizationService.instance;
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = loc.GetLocalizedText("ReviveTitle"),
            content = loc.GetLocalizedTextFormatted("ReviveContent", TextFormat.GetItemRichTextWithSubName(GetRevivePrice())),
            btnLeft = true,
            btnLeftTxt = loc.GetLocalizedText("Revive"),
            btnLeftAction = () => OnReviveConfirmed(rejectCb),
            btnRight = true,
            btnRightTxt = loc.GetLocalizedText("Retreat"),
            btnRightAction = rejectCb,
            btnClose = false,
            btnBgClose = false,
        });
    }

    public void OnReviveConfirmed(Action rejectCb)
    {
        var price = GetRevivePrice();
        if (price.id == "Ad")
        {
            ads.PlayAd(
                cbFail: () =>
                {
                    Log.Info("ad fail, revive");
                    rejectCb();
                },
                cbSuc: () =>
                {
                    Log.Info("ad suc, revive");
                    LevelService.instance.Revive();
                    ads.CommonFeedback_Suc();
                },
                cbCease: () =>
                {
                    Log.Info("ad cease, revive");
                    ads.CommonFeedback_Cease();
                },
                cbCanPlay: () => Log.Info("ad canplay, revive"),
                cbCanNotPlay: () =>
                {
                    Log.Info("ad can not play, revive");
                    ads.CommonFeedback_CanNotPlay();
                });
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

    public bool CanRevive() => GetRestReviveCount() >= 1 && !IsNoReviveLevelType() && !IsReviveLockedLevel();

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
        if (GetRestReviveCount() > 1) return new Item(player.reviveDiamond1, "Diamond");
        return ads.CanPlayAd() ? new Item(1, "Ad") : new Item(player.reviveDiamond2, "Diamond");
    }
}
