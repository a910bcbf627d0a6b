using Tidewarden.Engine.Input;

namespace Tidewarden.Engine.UI;

/// <summary>Routes the frame's pointer and key events to the interface and the full-screen input panels.</summary>
public sealed class UiSystem(Scene scene)
{
    public Scene Scene { get; } = scene;

    internal void Route(InputFrame input)
    {
    }
}
