using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Game.Combat.Hud;

/// <summary>How far the player has come with what a tip asks, shown after its text ("1/3").</summary>
public interface ITipProgress
{
    bool TryGetProgress(out int done, out int needed);
}

/// <summary>
/// A tip that blinks: it fades in and out once per <see cref="period"/> of interface time, and at the start
/// of every cycle asks its end condition, hiding itself once that holds. With a progress it shows the count
/// after its text, brought up to date as soon as it changes.
/// </summary>
public sealed class BlinkingTipBehaviour : Component
{
    public Label label = null!;
    public CanvasGroup cg = null!;
    public float period = 1.6f;

    /// <summary>The faintest the tip gets within a cycle.</summary>
    public float minAlpha = 0.25f;

    private Func<bool>? _endReason;
    private ITipProgress? _progress;
    private string _text = "";
    private int _shownDone = -1;
    private float _cycleTime;
    private bool _shown;

    public bool isShown => _shown;
    public string text => label.text;

    public void ShowTip(string s, Func<bool>? endReason, ITipProgress? progress = null)
    {
        _text = s;
        label.text = s;
        _progress = progress;
        _shownDone = -1;
        ShowProgress();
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
        _progress = null;
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!_shown) return;
        ShowProgress();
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

    // The text is rebuilt only when the count moves, so a waiting tip allocates nothing.
    private void ShowProgress()
    {
        if (_progress is null || !_progress.TryGetProgress(out var done, out var needed) || done == _shownDone) return;
        _shownDone = done;
        label.text = $"{_text}  {done}/{needed}";
    }
}
