using Tidewarden.Desktop.Window;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Input;
using Tidewarden.Game.Combat.Autoplay;

namespace Tidewarden.Desktop.Input;

/// <summary>
/// The window with an autoplay's input added to each frame's (--autoplay), after the window's own, so a player
/// at the window can still take over.
/// </summary>
public sealed class AutoplayWindow(IWindowBackend window, IAutoplay player) : ForwardingWindow(window)
{
    public override void PollInput(InputFrame input)
    {
        base.PollInput(input);
        player.Poll(input, FrameSeconds);
    }
}
