using Tidewarden.Desktop.Window;
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;

namespace Tidewarden.Desktop.Perf;

/// <summary>The window with the memory log ticked after each frame is drawn (--memory), so a row sees the frame's GPU uploads.</summary>
public sealed class MemoryLogWindow(IWindowBackend window, MemoryLog log) : ForwardingWindow(window)
{
    public override void Draw(Scene scene)
    {
        base.Draw(scene);
        log.Tick();
    }
}
