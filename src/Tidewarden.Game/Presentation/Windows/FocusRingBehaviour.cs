using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// The ring around the control the keys or the gamepad have focused, drawn over every window and popup and
/// taking no taps: in the text colour, which stands out on the navy panels, the orange main buttons and the
/// sea alike. It follows the control after the frame's tweens, so it keeps to a popup growing into
/// place, and breathes softly on real time, so it shows in a paused fight too. Islands show their own thick
/// outline instead.
/// </summary>
public sealed class FocusRingBehaviour : Component, IFrameAnimated
{
    /// <summary>Reference pixels of clear space between the control's edge and the ring.</summary>
    public const float Gap = 8f;

    public const float Width = 6f;

    /// <summary>Seconds of one breath, and the lowest brightness it reaches.</summary>
    public const float BreathSeconds = 1.4f;

    public const float DimmestAlpha = 0.7f;

    public RectTransform ring = null!;
    public Image look = null!;

    public static FocusRingBehaviour Create(Tidewarden.Engine.Scene scene, string canvasName, int sortingOrder)
    {
        var canvas = UiFactory.ScreenCanvas(scene, canvasName, sortingOrder);
        canvas.gameObject.AddComponent(new CanvasGroup { blocksRaycasts = false, interactable = false });
        var ring = scene.CreateUiObject("Ring", canvas.transform);
        ring.anchorMin = ring.anchorMax = ring.pivot = Vector2.Zero;
        var look = ring.gameObject.AddComponent(new Image
        {
            color = Color.Clear, raycastTarget = false, cornerRadius = UiMetrics.ButtonRadius + Gap + Width,
            outlineWidth = Width, outlineColor = UiPalette.Text,
        });
        ring.gameObject.SetActive(false);
        return canvas.gameObject.AddComponent(new FocusRingBehaviour { ring = ring, look = look });
    }

    public void Animate(EngineTime time)
    {
        var focus = scene.Ui.Focus;
        var shown = focus.isShown && focus.current.control is not null;
        if (ring.gameObject.activeSelf != shown) ring.gameObject.SetActive(shown);
        if (!shown) return;

        var scale = ring.parentRect?.GetPixelScale().X ?? 1f;
        var around = focus.current.rect;
        // The outline is drawn inside its rectangle, so the rectangle reaches past the gap by the ring's width.
        const float reach = Gap + Width;
        ring.anchoredPosition = around.position / scale - new Vector2(reach);
        ring.sizeDelta = around.size / scale + new Vector2(2f * reach);
        var breath = 0.5f + 0.5f * MathF.Cos(time.unscaledTime * MathF.Tau / BreathSeconds);
        look.outlineColor = UiPalette.Text.WithAlpha(DimmestAlpha + (1f - DimmestAlpha) * breath);
    }
}
