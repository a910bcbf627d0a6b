using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Events;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Controls;

namespace Tidewarden.Game.Presentation.Settings.Bindings;

/// <summary>One key of the list: the button's plate and its caption.</summary>
public readonly record struct BindingCell(Image plate, Label caption);

/// <summary>
/// Every action with its key and its pad button. Choosing one waits for the next key of that column's device
/// and binds it (swapping with the action that had it); while it waits it takes every key, so nothing else
/// answers, and Esc or pad B cancel. A key that keeps a fixed meaning is not taken and the wait goes on.
/// </summary>
public sealed class BindingsPopup : PopupBehaviour, IKeyHandler
{
    public BindingCell[] keyCells = [];
    public BindingCell[] padCells = [];

    private (ControlAction action, ControlDevice device)? _waiting;

    public bool isWaiting => _waiting is not null;

    private static ControlBindingService service => ControlBindingService.instance;

    public void Setup()
    {
        StopWaiting();
        Refresh();
    }

    public void Choose(ControlAction action, ControlDevice device)
    {
        Sound();
        _waiting = (action, device);
        scene.Ui.CaptureKeys(this);
        Refresh();
    }

    public void OnKey(KeyEvent keyEvent)
    {
        if (_waiting is not { } waiting || keyEvent.Phase != KeyPhase.Down) return;
        var cancel = keyEvent.Key is Key.Escape or Key.PadB;
        // A key that cannot be bound here leaves the wait going on.
        if (!cancel && !service.Bind(waiting.action, waiting.device, keyEvent.Key)) return;
        Sound();
        StopWaiting();
        Refresh();
    }

    public void OnClickReset()
    {
        Sound();
        StopWaiting();
        service.ResetToDefaults();
        Refresh();
    }

    /// <summary>The keys are captured while waiting, so Esc reaches here only when nothing waits: it closes.</summary>
    public override void OnEscape()
    {
        if (isWaiting) return;
        base.OnEscape();
    }

    public override void Hide()
    {
        StopWaiting();
        base.Hide();
    }

    private void StopWaiting()
    {
        _waiting = null;
        scene.Ui.ReleaseKeys(this);
    }

    private void Refresh()
    {
        var bindings = service.bindings;
        var texts = LocalizationService.instance;
        foreach (var action in ControlBindings.Actions)
        {
            Show(keyCells[(int)action], action, ControlDevice.Keyboard, LocCodes.UI_ControlsPressKey);
            Show(padCells[(int)action], action, ControlDevice.Gamepad, LocCodes.UI_ControlsPressButton);
        }

        void Show(BindingCell cell, ControlAction action, ControlDevice device, string waitingCode)
        {
            var waits = _waiting == (action, device);
            cell.caption.text = waits ? texts.GetLocalizedText(waitingCode) : KeyNames.Of(bindings.Of(action, device));
            cell.caption.color = waits ? UiPalette.PrimaryText : UiPalette.Text;
            cell.plate.color = waits ? UiPalette.Primary : UiPalette.Secondary;
        }
    }
}
