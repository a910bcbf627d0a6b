using System.Numerics;
using Tidewarden.Engine;

namespace Tidewarden.Game.Presentation;

/// <summary>The pause popup: a "Paused" ribbon over a resume button and a how-to-play button.</summary>
public static class PausePopupLayout
{
    public const string Name = "Pause";
    private static readonly Vector2 BodySize = new(720f, 420f);
    private static readonly Vector2 ButtonSize = new(480f, UiMetrics.ButtonHeight);

    public static PausePopup Create(Transform popups)
    {
        var parts = PopupFrame.Create(popups, Name, BodySize);
        PausePopup? popup = null;
        UiFactory.Ribbon(parts.body.rectTransform, LocCodes.UI_Paused, 460f);
        UiFactory.TextButton(parts.bodyTransform, "BtnResume", LocCodes.UI_Resume, ButtonStyle.Primary, ButtonSize,
            () => popup!.OnClickBtnResume()).At(UiAnchor.Top, new Vector2(0f, 120f));
        UiFactory.TextButton(parts.bodyTransform, "BtnHtp", LocCodes.HtpTitle, ButtonStyle.Secondary, ButtonSize,
            () => popup!.OnClickBtnHtp()).At(UiAnchor.Top, new Vector2(0f, 248f));
        popup = PopupFrame.Attach(parts, new PausePopup());
        return popup;
    }
}
