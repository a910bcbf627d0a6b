namespace Tidewarden.Engine.Platform;

/// <summary>Device vibration. On the desktop a short shake of the view stands for it.</summary>
public interface IVibration
{
    void Vibrate(long milliseconds);
    void VibrateDefault();
    void Cancel();
}
