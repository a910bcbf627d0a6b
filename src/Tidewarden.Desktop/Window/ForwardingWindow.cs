using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Input;

namespace Tidewarden.Desktop.Window;

/// <summary>A window that hands everything to the one it wraps; a subclass adds to its input or its drawing.</summary>
public abstract class ForwardingWindow(IWindowBackend window) : IWindowBackend
{
    public bool ShouldClose => window.ShouldClose;
    public Vector2 Size => window.Size;
    public float FrameSeconds => window.FrameSeconds;
    public WindowPlacement Placement => window.Placement;
    public string Renderer => window.Renderer;

    public void SetFullScreen(bool on) => window.SetFullScreen(on);

    public virtual void PollInput(InputFrame input) => window.PollInput(input);

    public virtual void Draw(Scene scene) => window.Draw(scene);
}
