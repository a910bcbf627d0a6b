using System.Numerics;
using Tidewarden.Engine.UI.Events;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Combat.Player;

/// <summary>
/// The whole combat screen as one input surface, under the interface: a drag steers the boat, a tap drops a
/// bomb, a long press charges a torpedo salvo released by letting go. Events are ignored while the player's
/// controls are off (port, transition, dead boat, forbidden input, a held or covered fight).
/// </summary>
public sealed class InputPanel : Service<InputPanel>, IFullScreenInputPanel
{
    /// <summary>Screen pixels a drag must exceed to count as one.</summary>
    public float ignoreDeltaMagnitude = 15f;

    /// <summary>Screen pixels a charged drag must exceed to aim a direct salvo.</summary>
    public float noDirectionalTorpedoMagnitude = 60f;

    public LongPressController longPressController = null!;

    private Vector2 _delta;
    private Vector2 _dragStartPos;

    /// <summary>The drag since the press, in screen pixels with +y up.</summary>
    public Vector2 delta => _delta;

    public Vector2 dragStartPos => _dragStartPos;

    public int inputPriority => 0;

    protected override void OnEnable() => scene.Ui.RegisterPanel(this);

    protected override void OnDisable() => scene.Ui.UnregisterPanel(this);

    private static bool accepted => GameFlowService.instance.IsPlayerInputAccepted();

    public void OnPanelPointerDown(PointerEventData eventData)
    {
        if (!accepted) return;
        _delta = Vector2.Zero;
        _dragStartPos = eventData.position;
        longPressController.OnPress(eventData.position);
    }

    public void OnPanelDrag(PointerEventData eventData)
    {
        if (!accepted) return;
        _delta += new Vector2(eventData.delta.X, -eventData.delta.Y);
        longPressController.FollowPointer(eventData.position);
        if (!longPressController.chargedDone && !DragRangeValid()) longPressController.OnStopMove();
        else longPressController.OnMoved(_delta);
    }

    public void OnPanelPointerUp(PointerEventData eventData)
    {
        // Let go while the controls are off: nothing fires and no charge is left behind.
        if (!accepted)
        {
            Cancel();
            return;
        }

        longPressController.OnRelease(_delta, tapDropsBomb: true);
        _delta = Vector2.Zero;
    }

    public void OnPanelClick(PointerEventData eventData)
    {
    }

    public bool DragRangeValid() => _delta.Length() > ignoreDeltaMagnitude;

    public bool DragIsDirectionalTorpedo() => _delta.Length() > noDirectionalTorpedoMagnitude;

    public bool IsChargedDone() => longPressController.chargedDone;

    /// <summary>Lets go of everything: no drag, no charge.</summary>
    public void Cancel()
    {
        _delta = Vector2.Zero;
        longPressController.CancelCharge();
    }
}
