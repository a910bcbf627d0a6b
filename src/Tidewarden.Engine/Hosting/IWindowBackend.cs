using System.Numerics;
using Tidewarden.Engine.Input;

namespace Tidewarden.Engine.Hosting;

/// <summary>What a real window gives the loop: its events, its clock and its drawing.</summary>
public interface IWindowBackend : IGameWindow
{
    bool ShouldClose { get; }
    Vector2 Size { get; }

    /// <summary>The real duration of the last frame in seconds.</summary>
    float FrameSeconds { get; }

    void PollInput(InputFrame input);
    void Draw(Scene scene);
}
