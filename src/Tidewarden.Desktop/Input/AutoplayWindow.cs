using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Input;
using Tidewarden.Game.Combat;

namespace Tidewarden.Desktop.Input;

/// <summary>
/// The window with the autoplay pilot's keys and taps added to each frame's input (--autoplay), after the
/// window's own, so a player at the window can still take over.
/// </summary>
public sealed class AutoplayWindow(IWindowBackend window) : IWindowBackend
{
    private readonly AutoplayPilot _pilot = new();

    public bool ShouldClose => window.ShouldClose;
    public Vector2 Size => window.Size;
    public float FrameSeconds => window.FrameSeconds;

    public void PollInput(InputFrame input)
    {
        window.PollInput(input);
        _pilot.Poll(input, window.FrameSeconds);
    }

    public void Draw(Scene drawn) => window.Draw(drawn);
}
