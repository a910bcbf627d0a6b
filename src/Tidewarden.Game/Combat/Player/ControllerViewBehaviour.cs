using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Game.Combat.Player;

/// <summary>
/// The charge and aim indicator under the finger: a dial that fills as the charge grows, a ring that snaps in
/// when it completes, the icon of the salvo a release would fire, and, for a direct salvo, an aim arrow
/// and a ring that grow with the drag.
/// </summary>
public sealed class ControllerViewBehaviour : Component
{
    private static readonly Color EmptyCharge = new(0, 128, 128);

    /// <summary>The whole indicator, placed under the finger.</summary>
    public RectTransform root = null!;

    public DotArrow ArrowView = null!;
    public RectTransform RingView = null!;

    /// <summary>The holder of the two salvo icons; it punches when an icon appears.</summary>
    public RectTransform icon = null!;

    public GameObject TorDirectionalView = null!;
    public GameObject TorTraceView = null!;
    public Image progressBar = null!;
    public CanvasGroup chargingProgressCg = null!;
    public RectTransform chargingProgress = null!;
    public CanvasGroup chargedRingCg = null!;
    public RectTransform chargedRing = null!;

    public float widthArrow = 60f;
    public float arrowSizeFactor = 1f;
    public float sizeMax = 450f;
    public float sizeMin = 320f;
    public float ringSizeFactor = 1.25f;

    /// <summary>Below this share of the charge nothing is shown, so a tap does not flash the dial.</summary>
    public float chargeProgressDisplayPercent = 0.15f;

    private bool _traceShown;
    private bool _directionalShown;

    public bool traceIconShown => _traceShown;
    public bool directionalShown => _directionalShown;

    /// <summary>The aim arrow's length and the aim ring's size for the last aim shown.</summary>
    public float aimSize { get; private set; }

    /// <summary>
    /// How far the indicator reaches from its middle, in screen pixels: the charged ring at rest, or with an aim
    /// the aim ring as well, at least as large as it starts.
    /// </summary>
    public float RadiusOnScreen(bool withAim)
    {
        var size = chargedRing.sizeDelta.X;
        if (withAim) size = MathF.Max(size, MathF.Max(RingView.sizeDelta.X, sizeMin * ringSizeFactor));
        return size * 0.5f * root.GetPixelScale().X;
    }

    /// <summary>Puts the indicator under a screen point.</summary>
    public void PlaceAt(Vector2 screenPoint)
    {
        if (root.parentRect is { } parent) root.anchoredPosition = parent.ScreenToLocalPoint(screenPoint);
    }

    /// <summary>Shows the charge's share v (0 to 1): hidden at first, a growing dial, then the charged ring.</summary>
    public void UpdateCharged(float v)
    {
        if (v <= chargeProgressDisplayPercent)
        {
            if (chargingProgressCg.alpha <= 0f && progressBar.fillAmount <= 0f) return;
            chargingProgress.transform.KillTweens();
            chargedRing.transform.KillTweens();
            chargingProgressCg.alpha = 0f;
            chargedRingCg.alpha = 0f;
            ShowIcon(false, false);
            SetProgress(0f);
            return;
        }

        if (v >= 1f)
        {
            if (progressBar.fillAmount >= 1f) return;
            ShowIcon(true, false);
            SetProgress(1f);
            chargingProgressCg.alpha = 1f;
            var ring = chargedRing.transform;
            ring.KillTweens();
            ring.localScale = new Vector3(3.5f);
            ring.ScaleTo(1f, 0.35f).SetUpdate(true);
            chargedRingCg.alpha = 0f;
            scene.Tweens.To(() => chargedRingCg.alpha, a => chargedRingCg.alpha = a, 1f, 0.35f).SetUpdate(true).SetTarget(ring);
            var group = chargingProgress.transform;
            group.KillTweens();
            group.localScale = new Vector3(1.25f);
            group.PunchScale(1.3f, 0.35f, 1, 0.5f).SetUpdate(true);
            return;
        }

        chargingProgressCg.alpha = 1f;
        chargingProgress.transform.localScale = new Vector3(v * 0.5f + 0.75f);
        SetProgress(v);
    }

    /// <summary>The dial's fill, its colour running from sea green to white as it fills.</summary>
    public void SetProgress(float v)
    {
        progressBar.fillAmount = v;
        progressBar.color = Color.Lerp(EmptyCharge, Color.White, Math.Clamp(v, 0f, 1f));
    }

    /// <summary>Shows the icons asked for (the directional one with its arrow and ring); a newly shown one pops.</summary>
    public void ShowIcon(bool torTrace, bool torDir)
    {
        var popped = (torTrace && !_traceShown) || (torDir && !_directionalShown);
        _traceShown = torTrace;
        _directionalShown = torDir;
        TorTraceView.SetActive(torTrace);
        TorDirectionalView.SetActive(torDir);
        RingView.gameObject.SetActive(torDir);
        if (!torDir) ArrowView.Hide();
        if (!popped) return;
        var t = icon.transform;
        t.KillTweens();
        t.localScale = Vector3.One;
        t.PunchScale(1.2f, 0.35f, 1, 0.6f).SetUpdate(true);
    }

    /// <summary>Aims a direct salvo along the drag (screen pixels, +y up): the arrow and ring grow with its length.</summary>
    public void ShowDirectional(Vector2 delta)
    {
        ShowIcon(false, true);
        var angle = MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI;
        var b = MathF.Min(sizeMax, MathF.Max(sizeMin, delta.Length() * 0.5f + sizeMin - 10f));
        aimSize = b;
        ArrowView.Show(angle, b * arrowSizeFactor, widthArrow);
        var ring = b * ringSizeFactor;
        RingView.sizeDelta = new Vector2(ring);
        if (RingView.gameObject.GetComponent<Image>() is { } image) image.cornerRadius = ring * 0.5f;
    }

    /// <summary>Back to the tracing icon when charged, no icon otherwise.</summary>
    public void HideDirectional()
    {
        if (_directionalShown) ShowIcon(progressBar.fillAmount >= 1f, false);
        ArrowView.Hide();
        RingView.gameObject.SetActive(false);
    }
}
