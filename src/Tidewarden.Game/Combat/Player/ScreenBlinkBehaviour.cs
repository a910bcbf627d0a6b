using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Accessibility;

namespace Tidewarden.Game.Combat.Player;

/// <summary>A full-screen tint that pulses while the boat goes down, until it is stopped.</summary>
public sealed class ScreenBlinkBehaviour : Component
{
    public CanvasGroup cg = null!;
    public float period = 0.5f;
    public float maxAlpha = 0.45f;

    private bool _blinking;
    private float _elapsed;

    public bool isBlinking => _blinking;

    public void StartBlink()
    {
        _blinking = true;
        _elapsed = 0f;
    }

    public void StopBlink()
    {
        _blinking = false;
        cg.alpha = 0f;
    }

    protected override void Update()
    {
        if (!_blinking) return;
        _elapsed += Time.unscaledDeltaTime;
        // With flashes reduced it pulses dimmer and under once a second.
        var phase = _elapsed / (ReducedFlashes.on ? period * ReducedFlashes.WarningPeriodFactor : period);
        cg.alpha = ReducedFlashes.Warning(maxAlpha) * 0.5f * (1f - MathF.Cos(2f * MathF.PI * phase));
    }
}
