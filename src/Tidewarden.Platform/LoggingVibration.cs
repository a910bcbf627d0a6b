using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>The desktop has no vibration motor: requests are only logged (the view shake is the game's).</summary>
public sealed class LoggingVibration : IVibration
{
    // Every kill asks for the same short buzz: its line is written once, not once a kill.
    private long _lineMilliseconds = -1;
    private string _line = "";

    public void Vibrate(long milliseconds)
    {
        if (milliseconds != _lineMilliseconds)
        {
            _line = "Vibrate " + milliseconds + " ms";
            _lineMilliseconds = milliseconds;
        }

        Log.Debug(_line);
    }

    public void VibrateDefault() => Log.Debug("Vibrate default");

    public void Cancel() => Log.Debug("Vibrate cancel");
}
