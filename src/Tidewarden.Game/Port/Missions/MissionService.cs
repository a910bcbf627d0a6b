using Tidewarden.Engine;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Services;
using Tidewarden.Game.Shop.Ads;
using static Tidewarden.Game.Config.MissionPrototype;

namespace Tidewarden.Game.Port.Missions;

/// <summary>
/// The current mainline and daily missions of the selected slot: progress pushed by key from the rest of the
/// game, the checkouts that make missions current, and the taps on the two mission lines of the port. It keeps
/// nothing of its own; the missions live in the game record.
/// </summary>
public sealed class MissionService : Service<MissionService>
{
    private const string RewardSound = "reward";

    /// <summary>The ads the daily ad mission plays: the ad service's, unless others are given.</summary>
    public IMissionAds? ads;

    private IMissionAds missionAds => ads ?? AdService.instance;

    private static MissionConfig config => ConfigService.instance.missionConfig;
    private static TutorialConfig.LevelGates gates => ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData;
    private static UxService ux => UxService.instance;
    private static GameData? game => ux is { accountId: > 0 } ? ux.gameDataCache.cache : null;

    public void PushMl(string id, int quota, bool addOrSet) => Push(game?.missionMl, id, quota, addOrSet);

    public void PushDl(string id, int quota, bool addOrSet) => Push(game?.missionDl, id, quota, addOrSet);

    private void Push(MissionItem? mission, string id, int quota, bool addOrSet)
    {
        if (!MissionCheckout.Push(mission, id, quota, addOrSet)) return;
        ux.SaveGameData();
        // In a fight the progress is kept and shown when the port returns.
        if (GameFlowService.instance.windowState != GameFlowService.WindowState.Gameplay) SyncMissions();
    }

    public void SyncMissions()
    {
        if (game is null) return;
        CheckoutDaily();
        CheckoutMainline();
        SyncUi();
    }

    public void CheckoutMainline()
    {
        if (game is not { } record) return;
        MissionCheckout.Mainline(record, config, GateOpen(gates.mission_ml));
        ux.SaveGameData();
    }

    public void CheckoutDaily()
    {
        if (game is not { } record) return;
        MissionCheckout.Daily(record, config, ux.GetRawPlayedDays(), GateOpen(gates.mission_dl));
        ux.SaveGameData();
    }

    private static bool GateOpen(int gate) => LevelService.instance.GetNextCampaignLevelIndex() >= gate;

    public MissionItem? GetDailyMissionItem(int index) => MissionCheckout.DailyItem(config, ux.GetRawPlayedDays(), index);

    /// <summary>Both daily missions of today rewarded.</summary>
    public bool HasFinishedDl()
    {
        CheckoutDaily();
        return game is { dlDone: > 1 };
    }

    /// <summary>The tap on the mainline line: the reward's preview while unfinished, else the reward and the next mission.</summary>
    public void TryCommitMainline()
    {
        if (GetCrtMainlineItem() is not { } mission || GetCrtMainlineProto() is not { } prototype) return;
        if (!mission.isFinished)
        {
            PreviewReward(prototype, LocCodes.MsMlPreviewTitle);
            return;
        }

        GiveReward(prototype);
        ValidateMainline();
    }

    /// <summary>The tap on the daily line: an ad for an unfinished ad mission, the preview for any other, else the reward.</summary>
    public void TryCommitDaily()
    {
        if (GetCrtDailyItem() is not { } mission || GetCrtDailyProto() is not { } prototype) return;
        if (!mission.isFinished)
        {
            if (prototype.content.type == MissionType.Ad) PlayMissionAd();
            else PreviewReward(prototype, LocCodes.MsDlPreviewTitle);
            return;
        }

        GiveReward(prototype);
        ValidateDaily();
    }

    public void PlayMissionAd() => missionAds.PlayAd(
        () =>
        {
            Log.Info("ad fail, mission");
            missionAds.CommonFeedback_Fail();
        },
        () =>
        {
            Log.Info("ad suc, mission");
            MissionAdPlayDone();
            missionAds.CommonFeedback_Suc();
        },
        () =>
        {
            Log.Info("ad cease, mission");
            missionAds.CommonFeedback_Cease();
        },
        () => Log.Info("ad canplay, mission"),
        () =>
        {
            Log.Info("ad can not play, mission");
            missionAds.CommonFeedback_CanNotPlay();
        });

    /// <summary>An ad watched to the end: the ad mission's progress, paid at once when that reaches its quota.</summary>
    public void MissionAdPlayDone()
    {
        PushDl(MissionKeys.Ad, 1, true);
        TryCommitDaily();
    }

    public void PreviewReward(MissionPrototype prototype, string titleKey)
    {
        SoundService.instance.Play(UiSounds.BtnInfo);
        ShowRewardPopup(prototype, titleKey, LocCodes.MsPreviewContent);
    }

    /// <summary>Adds the reward to the inventory and shows it; the caller validates the mission in the same frame, so both are saved together.</summary>
    public void GiveReward(MissionPrototype prototype)
    {
        foreach (var item in prototype.reward) ux.AddItem(item);
        SoundService.instance.Play(RewardSound);
        ShowRewardPopup(prototype, LocCodes.MsDoneTitle, LocCodes.MsDoneContent);
        ux.SaveGameItemData();
    }

    private static void ShowRewardPopup(MissionPrototype prototype, string titleKey, string contentKey)
    {
        var texts = LocalizationService.instance;
        WindowService.instance.ShowItemsPopup(new ItemsPopup.ItemsPopupData
        {
            items = prototype.reward.Select(i => new Item(i.n, i.id)).ToList(),
            title = texts.GetLocalizedText(titleKey),
            content = texts.GetLocalizedText(contentKey),
            hasBtnOk = true,
        });
    }

    /// <summary>The mainline mission rewarded: the next one becomes current, already showing what was done before it.</summary>
    public void ValidateMainline()
    {
        if (game is not { missionMl: { } mission } record) return;
        record.missionsDoneMl.Add(mission.id);
        record.missionMl = null;
        ux.SaveGameData();
        SyncMissions();
        LevelService.instance.CheckLevelPassedMission();
        Progression.Ships.ShipService.instance.CheckShipUpgradeMissions();
    }

    public void ValidateDaily()
    {
        if (game is not { missionDl: not null } record) return;
        record.missionDl = null;
        record.dlDone++;
        ux.SaveGameData();
        SyncMissions();
    }

    /// <summary>The two lines as the record stands: shown only in the port.</summary>
    public void SyncUi()
    {
        if (MissionPanelBehaviour.instance is not { } panel) return;
        if (GameFlowService.instance.windowState != GameFlowService.WindowState.Main || game is null)
        {
            panel.Hide();
            return;
        }

        panel.ml.Show(GetCrtMainlineItem(), GetCrtMainlineProto());
        panel.dl.Show(GetCrtDailyItem(), GetCrtDailyProto());
    }

    public MissionItem? GetCrtMainlineItem() => game?.missionMl;

    public MissionItem? GetCrtDailyItem() => game?.missionDl;

    public MissionPrototype? GetCrtMainlineProto() => GetCrtMainlineItem() is { } mission ? GetPrototype_Mainline(mission.id) : null;

    public MissionPrototype? GetCrtDailyProto() => GetCrtDailyItem() is { } mission ? GetPrototype_Daily(mission.id) : null;

    public MissionPrototype? GetPrototype(string id, bool isMainlineOrDaily) => isMainlineOrDaily ? GetPrototype_Mainline(id) : GetPrototype_Daily(id);

    public MissionPrototype? GetPrototype_Mainline(string id) => config.mainline.Find(p => p.id == id);

    public MissionPrototype? GetPrototype_Daily(string id) => config.daily.Find(p => p.id == id);
}
