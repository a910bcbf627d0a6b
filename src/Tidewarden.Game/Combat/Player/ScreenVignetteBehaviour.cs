using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Accessibility;

namespace Tidewarden.Game.Combat.Player;

/// <summary>
/// The darkening of the screen's edges after a heavy hit: it rises to a strength at <see cref="speed"/> per
/// second, then falls back to nothing at the same rate. Interface time, so it fades even while paused.
/// </summary>
public sealed class ScreenVignetteBehaviour : Component
{
    public CanvasGroup cg = null!;
    public float speed = 2.5f;

    private float _value;
    private float _peak;
    private bool _rising;

    public float value => _value;

    public void SetValue(float v)
    {
        _value = Math.Clamp(v, 0f, 1f);
        _peak = _value;
        _rising = false;
        cg.alpha = _value;
    }

    /// <summary>Rises from where it is to the strength (never lower than it stands), then fades; fainter with flashes reduced.</summary>
    public void Blink(float strength)
    {
        _peak = Math.Max(_value, Math.Clamp(ReducedFlashes.Warning(strength), 0f, 1f));
        _rising = _peak > _value;
    }

    protected override void Update()
    {
        if (!_rising && _value <= 0f) return;
        var step = speed * Time.unscaledDeltaTime;
        if (_rising)
        {
            _value = Math.Min(_peak, _value + step);
            _rising = _value < _peak;
        }
        else _value = Math.Max(0f, _value - step);

        cg.alpha = _value;
    }
}
