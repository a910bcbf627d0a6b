using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>The desktop has no vibration motor: requests are only logged (the view shake is the game's).</summary>
public sealed class LoggingVibration : IVibration
{
    public void Vibrate(long milliseconds) => Log.Debug("Vibrate " + milliseconds + " ms");

    public void VibrateDefault() => Log.Debug("Vibrate default");

    public void Cancel() => Log.Debug("Vibrate cancel");
}
