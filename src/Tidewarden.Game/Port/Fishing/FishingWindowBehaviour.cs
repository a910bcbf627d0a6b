/*
 * Runs the fishing window by reading FishingService and pushing the result into the tab panels,
 * the countdown label and the popups. Setup, and OnBoatArrived while the window is open, go
 * through RefreshToTaskTab, which pays out a finished trip before it draws the trip tab. Update
 * then polls while the window is open, so the countdown needs no event from the service.
 * FishingWindowLayout.Create fills in the component fields except the two popups, which have to be
 * assigned separately.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Progression.Talents;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>
/// The fishing window: the trip tab (send, hurry and the catch), the boat tab once the level-up is open and the
/// ability tab once abilities are. Opening it, or the boat docking while it is open, claims a finished catch.
/// </summary>
public sealed class FishingWindowBehaviour : WindowBehaviour
{
    public const int TaskTab = 0;
    public const int BoatTab = 1;
    public const int AbilityTab = 2;

    /// <summary>How often the trip tab follows the clock (its countdown and hurry price).</summary>
    public const float RefreshSeconds = 1f;

    public static readonly string[] ArrivalSounds = ["pay1", "pay2"];

    public static FishingWindowBehaviour? instance { get; private set; }

    public WindowTabsBehaviour tabs = null!;
    public FishingTaskPanelBehaviour taskPanel = null!;
    public FishingAttributePanelBehaviour attributePanel = null!;
    public FishingAbilityPanelBehaviour abilityPanel = null!;
    public BoatLevelHeader header = null!;
    public Label restTime = null!;
    public BoatLevelupPopup levelupPopup = null!;
    public FishingAbilityPopup abilityPopup = null!;
    public FloatingTextBehaviour floatingText = null!;

    /// <summary>
    /// Seconds left until the next poll. It starts at zero, so the first Update with the window
    /// open refreshes at once.
    /// </summary>
    private float _refreshTimer;

    private static FishingService fishing => FishingService.instance;
    private static LocalizationService texts => LocalizationService.instance;

    /// <summary>
    /// GetCurrentTab counts from one while SetTab and the tab constants count from zero, so a
    /// returned 1 becomes 0, TaskTab.
    /// </summary>
    public int currentTab => tabs.GetCurrentTab() - 1;

    protected override void Awake()
    {
        instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        // Cleared just while it still points here, so a late destroy cannot wipe out a newer
        // window that has registered itself.
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    public override void Setup()
    {
        base.Setup();
        RefreshToTaskTab();
    }

    public override void Hide()
    {
        base.Hide();
        FishingBoatBehaviour.instance?.StopPartViews();
    }

    public override void OnClickBtnClose()
    {
        base.OnClickBtnClose();
        MainHudBehaviour.instance.RefreshToDefault();
    }

    public override void OnEscape() => OnClickBtnClose();

    public void RefreshToTaskTab()
    {
        // The claim comes first, so the refreshes below draw the state left after the payout and
        // not a trip that is about to close.
        TryTriggerRftReward();
        tabs.SetTab(TaskTab);
        taskPanel.Refresh();
        MainHudBehaviour.instance.RefreshToDefault();
        SetTabLayout();
        RefreshRestTime();
    }

    /// <summary>One, two or three tabs, as the gates open.</summary>
    public void SetTabLayout()
    {
        // The ability gate is asked after the boat gate, so open abilities with a closed boat
        // level-up still give one tab.
        if (!fishing.HasBoatLevelupUnlocked()) tabs.SetTo1TabLayout(TaskTab);
        else if (!fishing.HasBoatAbilityUnlocked()) tabs.SetTo2TabsLayout(TaskTab, BoatTab);
        else tabs.SetTo3TabsLayout(TaskTab, BoatTab, AbilityTab);
    }

    /// <summary>The catch of a trip whose boat has docked: added, shown, and the trip closed.</summary>
    public void TryTriggerRftReward()
    {
        if (FishingBoatBehaviour.instance is not { } boat || !boat.IsAvailable() || !fishing.HasFinishedRft()) return;
        var rewards = fishing.GetRftRewards();
        // An empty catch returns before FinishRft, so the trip stays open and can be tried again.
        if (rewards.Count == 0) return;
        var overtime = fishing.GetOvertimeValidatedDurationTicks();
        foreach (var item in rewards) UxService.instance.AddItem(item);
        UiSounds.Play(UiSounds.Reward);
        // The overtime is in ticks of 100 ns, so 600,000,000 reads as one minute and zero leaves
        // the extra text out.
        var overtimeText = overtime >= 1
            ? texts.GetLocalizedTextFormatted(LocCodes.RftContentS2, FishingService.FormatTime(new TimeSpan(overtime)))
            : "";
        WindowService.instance.ShowItemsPopup(new ItemsPopup.ItemsPopupData
        {
            items = rewards, title = texts.GetLocalizedText(LocCodes.RftTitle),
            content = texts.GetLocalizedTextFormatted(LocCodes.RftContent, FishingService.FormatSeconds(fishing.GetRftDuration()), overtimeText),
        });
        // Closed last, because the rewards, overtime and duration above are read from the trip
        // that this call ends.
        fishing.FinishRft();
    }

    public void OnBoatArriving()
    {
        if (isOpen && currentTab == TaskTab) taskPanel.Refresh();
    }

    /// <summary>
    /// The sound plays even with the window closed; the catch then waits for the next Setup.
    /// </summary>
    public void OnBoatArrived()
    {
        SoundService.instance.Play(ArrivalSounds);
        if (isOpen) RefreshToTaskTab();
    }

    public void ShowBoatLevel()
    {
        tabs.SetTab(BoatTab);
        attributePanel.Refresh();
    }

    public void OnShipLeveluped()
    {
        ShowBoatLevel();
        TalentSlotBehaviour.Pop(header.transform);
    }

    public void OnAbilityLearned(FishingAbilitySlotBehaviour? slot)
    {
        tabs.SetTab(AbilityTab);
        abilityPanel.Refresh();
        if (slot is not null) TalentSlotBehaviour.Pop(slot.transform);
    }

    public void ShowAbilityPopup(FishingAbilityUnlockPrototype abu, FishingAbilitySlotBehaviour slot)
    {
        abilityPopup.Setup(abu, slot);
        abilityPopup.Show();
    }

    protected override void Update()
    {
        if (!isOpen) return;
        // Unscaled time keeps the countdown moving when game time is slowed or paused.
        _refreshTimer -= Time.unscaledDeltaTime;
        if (_refreshTimer > 0f) return;
        _refreshTimer = RefreshSeconds;
        RefreshRestTime();
        if (currentTab == TaskTab) taskPanel.Refresh();
    }

    private void RefreshRestTime() =>
        restTime.text = fishing.HasRft() ? FishingService.FormatTime(fishing.GetRftRestTimeSpan()) : "";
}
