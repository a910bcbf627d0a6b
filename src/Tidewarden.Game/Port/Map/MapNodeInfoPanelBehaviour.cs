/*
 * Shows one level in a panel that unrolls before its details appear. The caller sets levelId and
 * then runs PlayAnimation, which fills the heading, hides the rest and grows the reel; the end of
 * that tween runs OnCompleteAnim, which reveals the view, starts the stars and lets SetupTabs
 * choose the tabs from the player's progress. Texts and progress are looked up by levelId at each
 * step, so it must stay the same while the reel unrolls.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Map;

/// <summary>
/// A level's panel, unrolled like a scroll: title, type, stars, description, waves and boss, then the play
/// tab and, for a passed level once raids are open, the raid tab.
/// </summary>
public sealed class MapNodeInfoPanelBehaviour : Component
{
    public static MapNodeInfoPanelBehaviour? instance { get; private set; }

    public float widthReel = 1180f;
    public float startHeightReel = 160f;
    public float endHeightReel = 880f;
    public float animeDuration = 0.45f;

    public string levelId = "";
    public RectTransform reel = null!;
    public Button btnBack = null!;
    public GameObject view = null!;
    public Label title = null!;
    public Label typeLine = null!;
    public Label desc = null!;
    public Label waveLine = null!;
    public Label bossLine = null!;
    public MapNodeInfoPanelStarsBehaviour stars = null!;
    public WindowTabsBehaviour tabs = null!;
    public MapNodePlayTabBehaviour playTab = null!;
    public MapNodeRaidTabBehaviour raidTab = null!;

    public bool isOpened { get; private set; }

    private static LocalizationService texts => LocalizationService.instance;
    /// <summary>
    /// Looked up afresh on each use; levelId must name a known level, as the result is used without
    /// a null check.
    /// </summary>
    private LevelPrototype proto => LevelService.instance.GetPrototype(levelId)!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // A newer panel may already have registered itself in Awake, so a panel clears the
        // reference if it is still its own.
        if (instance == this) instance = null;
    }

    public void PlayAnimation()
    {
        isOpened = false;
        view.SetActive(false);
        // The focus waits for the buttons the unrolled reel shows.
        scene.Ui.Focus.OpenScope(transform);
        var levels = LevelService.instance;
        title.text = texts.GetLocalizedText(proto.title);
        var type = texts.GetLocalizedText(LocCodes.LevelType(proto.levelType.ToString()));
        // The campaign index counts from 0, so index 4 is shown as 5; other types carry no number.
        typeLine.text = proto.levelType == LevelPrototype.LevelType.Campaign ? type + " " + (levels.GetCampaignLevelIndex(proto) + 1) : type;
        stars.HideAll();
        tabs.gameObject.SetActive(false);
        // Reopening during an unroll must stop the earlier tween, or both would write the reel's
        // size and the old one would still call OnCompleteAnim. SetTarget(reel) below is what lets
        // this find it.
        scene.Tweens.Kill(reel);
        reel.sizeDelta = new Vector2(widthReel, startHeightReel);
        scene.Tweens.To(() => reel.sizeDelta, s => reel.sizeDelta = s, new Vector2(widthReel, endHeightReel), animeDuration)
            .SetEase(Ease.OutBack).SetUpdate(true).SetTarget(reel).OnComplete(OnCompleteAnim);
        SoundService.instance?.Play("scroll open");
    }

    private void OnCompleteAnim()
    {
        isOpened = true;
        view.SetActive(true);
        var record = LevelService.instance.GetLevelItem(levelId);
        // A level not yet passed shows no stars, whatever its record holds.
        stars.ShowStars(record.saveData.isPassed ? record.saveData.highStar : 0);
        desc.text = texts.GetLocalizedText(proto.desc);
        waveLine.text = proto.waveCount > 0 ? texts.GetLocalizedTextFormatted(LocCodes.MNI_Wave, proto.waveCount) : "";
        bossLine.text = texts.GetLocalizedText(proto.mapViewData.nodeViewType == MapNodePrototype.NodeViewType.Normal ? LocCodes.MNI_NoBoss : LocCodes.MNI_HasBoss);
        SetupTabs(record.saveData.isPassed);
    }

    private void SetupTabs(bool passed)
    {
        var levels = LevelService.instance;
        // An unpassed level beyond the next campaign level is locked: with next index 3, index 4
        // gets no tabs, while index 3 goes on to the play tab.
        if (!passed && levels.GetCampaignLevelIndex(proto) > levels.GetNextCampaignLevelIndex())
        {
            tabs.gameObject.SetActive(false);
            playTab.gameObject.SetActive(false);
            raidTab.gameObject.SetActive(false);
            return;
        }

        tabs.gameObject.SetActive(true);
        // Raids need both this level passed and the campaign far enough along: with a minimum of
        // 5, a next index of 4 still leaves the play tab alone.
        var raidOpen = passed && levels.GetNextCampaignLevelIndex() >= ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData.raid;
        if (raidOpen) tabs.SetTo2TabsLayout(0, 1);
        else if (passed) tabs.SetTo1TabLayout(0);
        else tabs.HideAll();
        // Tab 1 is the raid tab, so a level that can be raided opens on it; the others open on
        // play, even with the tab buttons hidden.
        tabs.SetTab(raidOpen ? 1 : 0);
        if (passed)
        {
            tabs.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
            tabs.transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutCubic).SetUpdate(true);
            SoundService.instance?.Play("btn big");
        }

        playTab.Refresh(levelId);
        raidTab.Refresh(levelId);
    }

    /// <summary>After a price is paid: the open tab and the map behind it follow.</summary>
    public void RefreshAll()
    {
        // Both tabs are refreshed because a payment in one can change what the other shows; the
        // layout and chosen tab stay as they are.
        playTab.Refresh(levelId);
        raidTab.Refresh(levelId);
        MapWindowBehaviour.instance?.RefreshMap();
    }

    public void OnClickQuit()
    {
        UiSounds.Play(UiSounds.BtnSmall);
        MapWindowBehaviour.instance?.ShowMap();
    }
}

/// <summary>The three stars of a passed level, growing in one after another.</summary>
public sealed class MapNodeInfoPanelStarsBehaviour : Component
{
    public Image[] stars = [];
    public float[] delays = [0.1f, 0.35f, 0.6f];
    public float growSeconds = 0.6f;

    public void HideAll()
    {
        foreach (var star in stars)
        {
            // This also stops stars still waiting for their delay, since ShowStars targets its
            // sequences at the same transforms.
            star.transform.KillTweens();
            star.transform.localScale = new Vector3(0f, 0f, 1f);
        }
    }

    public void ShowStars(int highStar)
    {
        HideAll();
        // With highStar 2, the stars start at 0.1 and 0.35 seconds and the second is full at 0.95.
        // The count is capped by the images, and delays needs an entry for each star shown.
        for (var k = 0; k < Math.Min(highStar, stars.Length); k++)
            scene.Tweens.Sequence()
                .InsertCallback(delays[k], () => SoundService.instance?.Play("notif"))
                .Insert(delays[k], stars[k].transform.ScaleTo(1f, growSeconds).SetEase(Ease.OutBack))
                .SetUpdate(true).SetTarget(stars[k].transform);
    }
}
