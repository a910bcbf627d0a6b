using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Game.Combat.Core;

/// <summary>The bar above a unit: filled (or scaled across) to the hit-point ratio, shown on change.</summary>
public sealed class HealthBar : Component
{
    public float duration = 0.35f;
    public Image? bar;
    public GameObject? target;
    public CanvasGroup? cg;

    /// <summary>Scale the bar horizontally instead of filling it.</summary>
    public bool useScaleMode;

    private Tween? _tween;
    // Made with the bar, not at its first hit in a fight: every change tweens through the same two.
    private readonly Func<float> _read;
    private readonly Action<float> _write;

    public HealthBar()
    {
        _read = Current;
        _write = Apply;
    }

    public void Set(float percentage, bool instant)
    {
        _tween?.Kill();
        _tween = null;
        if (bar is not null)
        {
            if (instant || duration <= 0f) Apply(percentage);
            // A bar already showing the value has nowhere to go: a tween to it would only hold it there.
            else if (Current() != percentage)
            {
                _tween = scene.Tweens.To(_read, _write, percentage, duration).SetEase(Ease.OutCubic).SetTarget(this);
            }
        }

        Show();
    }

    public void Hide()
    {
        if (cg is not null) cg.alpha = 0f;
        else target?.SetActive(false);
    }

    private void Show()
    {
        if (cg is not null) cg.alpha = 1f;
        else target?.SetActive(true);
    }

    private float Current() => useScaleMode ? bar!.transform.localScale.X : bar!.fillAmount;

    private void Apply(float value)
    {
        if (useScaleMode) bar!.transform.localScale = new Vector3(value, 1f, 1f);
        else bar!.fillAmount = value;
    }
}
