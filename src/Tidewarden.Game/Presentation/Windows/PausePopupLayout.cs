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
        PausePopup? popup = null;
        UiFactory.Ribbon(parts.body.rectTransform, LocCodes.UI_Paused, 460f);
        UiFactory.TextButton(parts.bodyTransform, "BtnResume", LocCodes.UI_Resume, ButtonStyle.Primary, ButtonSize,
            () => popup!.OnClickBtnResume()).At(UiAnchor.Top, new Vector2(0f, 112f));
        UiFactory.TextButton(parts.bodyTransform, "BtnBuffs", LocCodes.UI_Abilities, ButtonStyle.Secondary, ButtonSize,
            () => popup!.OnClickBtnBuffs()).At(UiAnchor.Top, new Vector2(0f, 224f));
        UiFactory.TextButton(parts.bodyTransform, "BtnLoots", LocCodes.LootsTitle, ButtonStyle.Secondary, ButtonSize,
            () => popup!.OnClickBtnLoots()).At(UiAnchor.Top, new Vector2(0f, 336f));
        UiFactory.TextButton(parts.bodyTransform, "BtnHtp", LocCodes.HtpTitle, ButtonStyle.Secondary, ButtonSize,
            () => popup!.OnClickBtnHtp()).At(UiAnchor.Top, new Vector2(0f, 448f));
        UiFactory.TextButton(parts.bodyTransform, "BtnLeave", LocCodes.Leave, ButtonStyle.Secondary, ButtonSize,
            () => popup!.OnClickBtnLeave()).At(UiAnchor.Top, new Vector2(0f, 560f));
        popup = PopupFrame.Attach(parts, new PausePopup());
        return popup;
    }
}
