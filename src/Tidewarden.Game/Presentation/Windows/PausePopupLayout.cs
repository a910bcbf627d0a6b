/*
 * Assembles the pause popup from the shared popup frame, a ribbon and a line of five buttons, each
 * passing its click to a PausePopup method. The behaviour is attached last and hides the popup as
 * it wakes, so it stays unseen until shown.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>The pause popup: a "Paused" ribbon over the resume, abilities, loot, how-to-play and leave buttons.</summary>
public static class PausePopupLayout
{
    public const string Name = "Pause";
    private static readonly Vector2 BodySize = new(720f, 732f);
    private static readonly Vector2 ButtonSize = new(480f, UiMetrics.ButtonHeight);

    public static PausePopup Create(Transform popups)
    {
        var parts = PopupFrame.Create(popups, Name, BodySize);
        // Declared ahead of the buttons because their handlers capture the variable and read it
        // only when clicked, after the last step has filled it.
        PausePopup? popup = null;
        UiFactory.Ribbon(parts.body.rectTransform, LocCodes.UI_Paused, 460f);
        ButtonLine.Create(parts.bodyTransform, ButtonSize, UiAnchor.Top, new Vector2(0f, 112f), new Vector2(0f, 112f),
            new ButtonEntry("BtnResume", LocCodes.UI_Resume, ButtonStyle.Primary, () => popup!.OnClickBtnResume()),
            new ButtonEntry("BtnBuffs", LocCodes.UI_Abilities, ButtonStyle.Secondary, () => popup!.OnClickBtnBuffs()),
            new ButtonEntry("BtnLoots", LocCodes.LootsTitle, ButtonStyle.Secondary, () => popup!.OnClickBtnLoots()),
            new ButtonEntry("BtnHtp", LocCodes.HtpTitle, ButtonStyle.Secondary, () => popup!.OnClickBtnHtp()),
            new ButtonEntry("BtnLeave", LocCodes.Leave, ButtonStyle.Secondary, () => popup!.OnClickBtnLeave()));
        // The how-to-play box is handed over here because OnClickBtnHtp opens it without a null
        // check.
        popup = PopupFrame.Attach(parts, new PausePopup { howToPlay = parts.root.gameObject.AddComponent<HowToPlayBox>() });
        return popup;
    }
}
