using Tidewarden.Engine;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Events;
using Tidewarden.Game.Shell.Controls;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Transition;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// The pause key (Start on a pad) as the fight's pause button: in a fight with nothing open it pauses, and with
/// the pause popup on top it resumes. Over any other window or popup it does nothing, as the covered button would.
/// </summary>
public sealed class PauseKeyBehaviour : Component, IKeyHandler
{
    public void OnKey(KeyEvent keyEvent)
    {
        if (keyEvent.Phase != KeyPhase.Down || !ControlBindingService.instance.bindings.Is(ControlAction.Pause, keyEvent.Key)) return;
        if (SceneTransitionBehaviour.instance.isRunning) return;
        var windows = WindowService.instance;
        var top = EscapeTargets.Topmost(scene);
        if (ReferenceEquals(top, windows.pausedPopup)) windows.pausedPopup.OnClickBtnResume();
        else if (top is null && GameFlowService.instance.IsPauseEnabled) windows.ShowPausedPopup();
    }
}
