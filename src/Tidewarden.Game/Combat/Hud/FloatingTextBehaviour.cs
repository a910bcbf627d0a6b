using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Combat.Hud;

/// <summary>
/// A text that rises from a point of the screen and fades out as it goes, such as the final-wave banner.
/// It runs on interface time, like the blinking tips, so it finishes even when the fight pauses under it.
/// </summary>
public sealed class FloatingTextBehaviour : Component
{
    public Label label = null!;
    public CanvasGroup cg = null!;

    /// <summary>How far the text climbs, in reference pixels.</summary>
    public float riseDistance = 160f;

    public float slowDuration = 2.4f;
    public float fastDuration = 1.2f;

    private float _elapsed;
    private float _duration;

    public bool isShown => gameObject.activeSelf;

    /// <summary>A hidden text layer over its parent that lets every tap through.</summary>
    public static FloatingTextBehaviour Create(Transform parent, float fontSize, Color color)
    {
        var holder = UiFactory.Layer(parent, "FloatingText");
        var group = holder.gameObject.AddComponent(new CanvasGroup { blocksRaycasts = false, interactable = false });
        var label = UiFactory.Text(holder.transform, "Text", new Vector2(1400f, 120f), fontSize, TextAnchor.MiddleCenter,
            bold: true, onScene: true);
        label.color = color;
        var text = holder.gameObject.AddComponent(new FloatingTextBehaviour { label = label, cg = group });
        text.Hide();
        return text;
    }

    /// <summary>Shows the text rising from a point given as fractions of the screen, measured from its bottom left.</summary>
    public void Rise(string text, Vector2 screenFraction, bool slow)
    {
        label.text = text;
        var rect = label.rectTransform;
        var anchor = new Vector2(screenFraction.X, 1f - screenFraction.Y);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.anchoredPosition = Vector2.Zero;
        _elapsed = 0f;
        _duration = slow ? slowDuration : fastDuration;
        cg.alpha = 1f;
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);

    protected override void Update()
    {
        _elapsed += Time.unscaledDeltaTime;
        var t = Math.Clamp(_elapsed / _duration, 0f, 1f);
        label.rectTransform.anchoredPosition = new Vector2(0f, -riseDistance * Easing.Evaluate(Ease.OutCubic, t));
        // Fully readable for the first half, then fading out.
        cg.alpha = t < 0.5f ? 1f : 1f - Easing.Evaluate(Ease.InQuad, (t - 0.5f) * 2f);
        if (t >= 1f) Hide();
    }
}
