using Tidewarden.Engine;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Events;

namespace Tidewarden.Game.Presentation.Settings;

/// <summary>F11 switches the window to full screen and back to its windowed size and place.</summary>
public sealed class FullScreenKeyBehaviour : Component, IKeyHandler
{
    public void OnKey(KeyEvent keyEvent)
    {
        if (keyEvent is not { Phase: KeyPhase.Down, Key: Key.F11 }) return;
        scene.Window.SetFullScreen(!scene.Window.Placement.FullScreen);
    }
}
