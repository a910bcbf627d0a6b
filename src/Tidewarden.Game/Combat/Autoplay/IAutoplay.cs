using Tidewarden.Engine.Input;

namespace Tidewarden.Game.Combat.Autoplay;

/// <summary>A player run by code, asked once before each frame for that frame's input.</summary>
public interface IAutoplay
{
    /// <summary>Adds this frame's input; true when it had something to do.</summary>
    bool Poll(InputFrame input, float frameSeconds);
}
