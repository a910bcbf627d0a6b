using Tidewarden.Engine.Input;

namespace Tidewarden.Game.Combat.Autoplay;

/// <summary>One way of playing the pilot's decisions into the frame's input.</summary>
public interface IPilotControls
{
    /// <summary>Pushes this frame's part of the intent.</summary>
    void Apply(InputFrame input, PilotIntent intent);

    /// <summary>Lets go of everything held; true when that took the frame's pointer.</summary>
    bool LetGo(InputFrame input);
}
