using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Input;
using Tidewarden.Game.Combat.Autoplay;

namespace Tidewarden.Desktop.Input;

/// <summary>
/// The window with an autoplay's input added to each frame's (--autoplay), after the window's own, so a player
/// at the window can still take over.
/// </summary>
public sealed class AutoplayWindow(IWindowBackend window, IAutoplay player) : IWindowBackend
{
    public bool ShouldClose => window.ShouldClose;
    public Vector2 Size => window.Size;
    public float FrameSeconds => window.FrameSeconds;
    public WindowPlacement Placement => window.Placement;
    public string Renderer => window.Renderer;

    public void SetFullScreen(bool on) => window.SetFullScreen(on);

    public void PollInput(InputFrame input)
    {
        window.PollInput(input);
        player.Poll(input, window.FrameSeconds);
    }

    public void Draw(Scene drawn) => window.Draw(drawn);
}
