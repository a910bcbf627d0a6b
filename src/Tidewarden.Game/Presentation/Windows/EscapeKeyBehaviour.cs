using Tidewarden.Engine;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Events;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Transition;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// Esc as a desktop player expects it: the topmost open popup or window closes (one that waits for a choice
/// keeps the key), and in a fight with nothing open the pause popup opens, which Esc closes again. The pad's B
/// is back: it closes as Esc does but opens nothing (the pad pauses with its bound pause button). Nothing answers while the screen is covered between the port and a fight.
/// </summary>
public sealed class EscapeKeyBehaviour : Component, IKeyHandler
{
    public void OnKey(KeyEvent keyEvent)
    {
        if (keyEvent is not { Phase: KeyPhase.Down, Key: Key.Escape or Key.PadB }) return;
        if (SceneTransitionBehaviour.instance.isRunning) return;
        if (EscapeTargets.Topmost(scene) is { } target) target.OnEscape();
        else if (keyEvent.Key == Key.Escape && GameFlowService.instance.IsPauseEnabled) WindowService.instance.ShowPausedPopup();
    }
}
