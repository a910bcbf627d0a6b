using System.Numerics;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Presentation.Audio;

/// <summary>
/// The desktop's stand-in for the device's vibration: a short, fading shake of the whole view. The renderer
/// adds <see cref="offset"/> (in screen pixels) to what it draws. Requests are passed on to the platform's
/// own vibration as well, so a machine with a motor would still buzz.
/// </summary>
public sealed class ViewShake : Service<ViewShake>, IVibration
{
    /// <summary>The platform's vibration; given before the service is added to the scene.</summary>
    public IVibration? device;

    /// <summary>Largest displacement in pixels, at the start of a shake.</summary>
    public float strength = 5f;

    /// <summary>A shake is never shorter than this, so a 25 ms buzz is still seen for a few frames.</summary>
    public float minimumSeconds = 0.12f;

    public float defaultSeconds = 0.4f;

    private const float Frequency = 23f;

    private float _duration;
    private float _elapsed;

    public Vector2 offset { get; private set; }

    public bool isShaking => _elapsed < _duration;

    public void Vibrate(long milliseconds)
    {
        StartShake(milliseconds / 1000f);
        device?.Vibrate(milliseconds);
    }

    public void VibrateDefault()
    {
        StartShake(defaultSeconds);
        device?.VibrateDefault();
    }

    public void Cancel()
    {
        _duration = 0f;
        _elapsed = 0f;
        offset = Vector2.Zero;
        device?.Cancel();
    }

    private void StartShake(float seconds)
    {
        _duration = Math.Max(minimumSeconds, seconds);
        _elapsed = 0f;
    }

    protected override void Update()
    {
        if (!isShaking)
        {
            offset = Vector2.Zero;
            return;
        }

        _elapsed += Time.unscaledDeltaTime;
        var fade = Math.Max(0f, 1f - _elapsed / _duration);
        var phase = 2f * MathF.PI * Frequency * _elapsed;
        // Unequal frequencies on the two axes keep the shake from looking like a circle; 0.8² + 0.6² = 1.
        offset = Accessibility.ReducedFlashes.Shake(strength) * fade * new Vector2(0.8f * MathF.Sin(phase), 0.6f * MathF.Cos(phase * 1.3f));
    }
}
