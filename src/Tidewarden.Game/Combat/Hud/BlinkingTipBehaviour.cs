using Tidewarden.Engine;
using Tidewarden.Engine.UI;

namespace Tidewarden.Game.Combat;

/// <summary>
/// A tip that blinks: it fades in and out once per <see cref="period"/> of interface time, and at the start
/// of every cycle asks its end condition, hiding itself once that holds.
/// </summary>
public sealed class BlinkingTipBehaviour : Component
{
    public Label label = null!;
    public CanvasGroup cg = null!;
    public float period = 1.6f;

    /// <summary>The faintest the tip gets within a cycle.</summary>
    public float minAlpha = 0.25f;

    private Func<bool>? _endReason;
    private float _cycleTime;
    private bool _shown;

    public bool isShown => _shown;
    public string text => label.text;

    public void ShowTip(string s, Func<bool>? endReason)
    {
        label.text = s;
        _endReason = endReason;
        _cycleTime = 0f;
        _shown = true;
        gameObject.SetActive(true);
        cg.alpha = 1f;
    }

    public void HideTip()
    {
        _shown = false;
        _endReason = null;
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!_shown) return;
        _cycleTime += Time.unscaledDeltaTime;
        if (_cycleTime >= period)
        {
            _cycleTime %= period;
            if (_endReason is { } end && end())
            {
                HideTip();
                return;
            }
        }

        var wave = 0.5f * (1f + MathF.Cos(2f * MathF.PI * _cycleTime / period));
        cg.alpha = minAlpha + (1f - minAlpha) * wave;
    }
}
