namespace Tidewarden.Desktop.Window;

/// <summary>
/// How the window is made: with or without a frame cap, and with or without multisampling, which can only be
/// chosen when the window opens. Uncapped, there is no vsync and no target rate, and the game steps a fixed
/// <see cref="UncappedFrameSeconds"/> a frame, so a frame's cost can be read whatever it is.
/// </summary>
public readonly record struct WindowMode(bool Uncapped = false, bool AntiAliasing = false)
{
    public const float UncappedFrameSeconds = 1f / 60f;
}
