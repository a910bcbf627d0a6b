using Tidewarden.Engine;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Events;
using Tidewarden.Game.Shell.Controls;

namespace Tidewarden.Game.Presentation.Settings;

/// <summary>The full-screen key (F11 unless rebound) switches the window to full screen and back to its windowed size and place.</summary>
public sealed class FullScreenKeyBehaviour : Component, IKeyHandler
{
    public void OnKey(KeyEvent keyEvent)
    {
        if (keyEvent.Phase != KeyPhase.Down || !ControlBindingService.instance.bindings.Is(ControlAction.FullScreen, keyEvent.Key)) return;
        scene.Window.SetFullScreen(!scene.Window.Placement.FullScreen);
    }
}
