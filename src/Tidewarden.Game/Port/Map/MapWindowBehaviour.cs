using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Port.Map;

/// <summary>
/// The campaign map: the node chain, the star count, the side buttons (idle chest, boss, abyss, encyclopedia) opened one by
/// one as campaign levels are passed, and the node panel shown in the map's place.
/// </summary>
public sealed class MapWindowBehaviour : WindowBehaviour
{
    public static MapWindowBehaviour? instance { get; private set; }

    public MapPanelBehaviour panel = null!;
    public MapNodeInfoPanelBehaviour infoPanel = null!;
    public GameObject mapView = null!;
    public Label starCount = null!;
    public GameObject idleChest = null!;
    public Image idleBar = null!;
    public GameObject bossButton = null!;
    public GameObject abyssButton = null!;
    public GameObject pediaButton = null!;
    public FloatingTextBehaviour floatingText = null!;

    private static TutorialConfig.LevelGates gates => ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData;

    protected override void Awake()
    {
        instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    public override void Setup()
    {
        base.Setup();
        if (!panel.generated) panel.GenerateMap();
        RefreshMap();
        panel.ScrollMap();
        ShowMap();
    }

    public void RefreshMap()
    {
        panel.RefreshMap();
        var levels = LevelService.instance;
        starCount.text = levels.GetStarCount().ToString(System.Globalization.CultureInfo.InvariantCulture);
        var next = levels.GetNextCampaignLevelIndex();
        idleChest.SetActive(next >= gates.mapIdle);
        bossButton.SetActive(next >= gates.boss);
        abyssButton.SetActive(next >= gates.abysse);
        pediaButton.SetActive(next >= gates.wiki);
        RefreshIdle();
    }

    public void RefreshIdle() => idleBar.fillAmount = LevelIdleService.instance.GetIdleTimePercent();

    public void ShowMap()
    {
        mapView.SetActive(true);
        infoPanel.gameObject.SetActive(false);
    }

    public void ShowInfoPanel()
    {
        mapView.SetActive(false);
        infoPanel.gameObject.SetActive(true);
    }

    public void OnSelectNode(string levelId)
    {
        ShowInfoPanel();
        infoPanel.levelId = levelId;
        infoPanel.PlayAnimation();
    }

    public void ShowFloatingText(string text) => floatingText.Rise(text, new System.Numerics.Vector2(0.5f, 0.65f), slow: false);

    protected override void Update()
    {
        // The chest fills while the player looks at the map in the port.
        if (isOpen && idleChest.activeSelf && GameFlowService.instance.windowState == GameFlowService.WindowState.Main) RefreshIdle();
    }

    public void OnClickIdleChest() => LevelIdleService.instance.TryClaimReward();

    public void OnClickBoss() => Pending(LocCodes.BossPendingTitle, LocCodes.BossPendingContent);

    public void OnClickAbyss() => Pending(LocCodes.DungeonPendingTitle, LocCodes.DungeonPendingContent);

    /// <summary>Sets sail for the encyclopedia; the level entry hides the map with every other window.</summary>
    public void OnClickPedia() => LevelService.instance.EnterPediaLevel();

    private static void Pending(string title, string content)
    {
        UiSounds.Play(UiSounds.BtnInfo);
        MapMessages.Show(title, content);
    }

    public override void OnClickBtnClose()
    {
        base.OnClickBtnClose();
        MainHudBehaviour.instance.RefreshToDefault();
    }

    /// <summary>Esc steps back from the node panel to the map, and from the map closes the window.</summary>
    public override void OnEscape()
    {
        if (infoPanel.gameObject.activeSelf) infoPanel.OnClickQuit();
        else OnClickBtnClose();
    }
}

/// <summary>The map's one-line boxes, closed by a tap beside them, and the wait shown after a payment.</summary>
public static class MapMessages
{
    private static readonly string[] PaySounds = ["pay1", "pay2"];

    /// <summary>The waiting circle, then the payment sound; what was paid for is already applied.</summary>
    public static void PayWait(float seconds)
    {
        var circle = WaitingCircleBehaviour.instance;
        circle.SetHideAction(() => Presentation.Audio.SoundService.instance?.Play(PaySounds));
        circle.Show(seconds);
    }

    public static void Show(string titleCode, string contentCode) => ShowText(titleCode, LocalizationService.instance.GetLocalizedText(contentCode));

    public static void ShowText(string titleCode, string content) =>
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = LocalizationService.instance.GetLocalizedText(titleCode), content = content, btnBgClose = true,
        });
}
