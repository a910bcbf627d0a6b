/*
 * Drives the talent window and keeps its header in step with TalentService, which holds the
 * levels, the points and the reset count. Setup picks the opening tree, and Refresh redraws
 * whichever panel TalentPanelBehaviour.currentDisplayingInstance names, so that shared field has
 * to be set first; Hide clears it. Slots reach the window through the static instance to open the
 * popup. A reset goes from OnClickReset through a confirm box to Reset, which lets the service pay
 * and refund before anything is redrawn.
 */
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Progression.Talents;

/// <summary>
/// The workshop: the three talent trees on tabs, the points spent in the tree shown and the points left, the
/// talent popup and the reset with its price.
/// </summary>
public sealed class TalentWindowBehaviour : WindowBehaviour
{
    /// <summary>The tab the window opens on: the bomb tree.</summary>
    public const int OpeningTab = 1;

    public const float ResetWait = 1f;

    public static TalentWindowBehaviour? instance { get; private set; }

    public WindowTabsBehaviour tabs = null!;
    /// <summary>
    /// In the same order as the tabs, since Setup uses OpeningTab as an index into both.
    /// </summary>
    public List<TalentPanelBehaviour> panels = [];
    public Label spentText = null!;
    public Label pointsText = null!;
    public Button btnReset = null!;
    /// <summary>
    /// Not filled by TalentWindowLayout.Create; it must be assigned before a slot is clicked,
    /// because ShowPopup uses it unchecked.
    /// </summary>
    public TalentPopup popup = null!;

    private static TalentService talents => TalentService.instance;
    private static LocalizationService texts => LocalizationService.instance;

    protected override void Awake()
    {
        instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        // Only the registered window clears the field, so destroying an older window leaves a
        // newer one's registration in place.
        if (instance == this) instance = null;
        base.OnDestroy();
    }

    public override void Setup()
    {
        base.Setup();
        tabs.SetTab(OpeningTab);
        TalentPanelBehaviour.currentDisplayingInstance = panels[OpeningTab];
        Refresh();
    }

    public override void Hide()
    {
        base.Hide();
        TalentPanelBehaviour.currentDisplayingInstance = null;
    }

    public void Refresh()
    {
        // The HUD is refreshed even when no tree is showing; only the lines after the check need a
        // panel.
        MainHudBehaviour.instance.RefreshToDefault();
        if (TalentPanelBehaviour.currentDisplayingInstance is not { } panel) return;
        panel.Redraw();
        var tree = texts.GetLocalizedText(panel.category.ToString());
        // The count goes through GetItem, which adds and saves a record for a talent not seen
        // before, so a first redraw can write game data.
        spentText.text = texts.GetLocalizedTextFormatted(LocCodes.SpentTalentsCategory, tree, talents.GetAssignedTpsOfCategory(panel.category));
        pointsText.text = texts.GetLocalizedTextFormatted(LocCodes.TalentPoints, "<size=175%>" + talents.GetTalentPoint() + "</size>");
        btnReset.gameObject.SetActive(talents.GetResetPrice().n > 0);
        // Counts all trees, unlike the spent text: with 0 points in this tree and 3 in another,
        // the reset stays clickable.
        btnReset.interactable = talents.GetAssignedTps() > 0;
    }

    /// <summary>After a learn: the header and slots follow, and the points left pop.</summary>
    public void OnLearned()
    {
        Refresh();
        TalentSlotBehaviour.Pop(pointsText.transform);
    }

    public void ShowPopup(TalentPrototype proto, TalentSlotBehaviour slot)
    {
        popup.Setup(proto, slot);
        popup.Show();
    }

    public override void OnClickBtnClose()
    {
        base.OnClickBtnClose();
        MainHudBehaviour.instance.RefreshToDefault();
    }

    public override void OnEscape() => OnClickBtnClose();

    public void OnClickInfo()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        Message(LocCodes.Talent, texts.GetLocalizedText(LocCodes.Talent_desc));
    }

    /// <summary>Only with points spent is there anything to reset; the box names the price first.</summary>
    public void OnClickReset()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        if (talents.GetAssignedTps() <= 0) return;
        var price = TextFormat.GetItemText(talents.GetResetPrice(), true, false);
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.ResetTalents),
            content = texts.GetLocalizedTextFormatted(LocCodes.ResetTalentsContent, price),
            btnLeft = true, btnLeftTxt = texts.GetLocalizedText(LocCodes.ResetTalents), btnLeftAction = Reset,
            btnClose = true, warning = true,
        });
    }

    /// <summary>The payment and the refund happen together at the tap; the circle after it only shows the wait.</summary>
    private void Reset()
    {
        if (!talents.PayAndResetAll())
        {
            UiSounds.Play(UiSounds.BtnInfo);
            Message(LocCodes.ResetTalentsFailTitle, texts.GetLocalizedText(LocCodes.ResetTalentsFailContent));
            return;
        }

        Refresh();
        TalentSlotBehaviour.Pop(pointsText.transform);
        // The service reset all trees, but only the slots of the one shown pop; with no panel
        // showing the loop is empty.
        foreach (var slot in TalentPanelBehaviour.currentDisplayingInstance?.slots ?? []) slot.PlayLearnEffect();
        var circle = WaitingCircleBehaviour.instance;
        circle.SetHideAction(() => UiSounds.Play(UiSounds.TalentReset));
        circle.Show(ResetWait);
    }

    /// <summary>
    /// The title is a text code looked up here, while content is shown as given and must already be
    /// localized.
    /// </summary>
    private static void Message(string titleCode, string content) =>
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(titleCode), content = content, btnBgClose = true,
        });
}
