using Tidewarden.Engine.Input;

namespace Tidewarden.Engine.UI.Events;

// Pointer handlers on components of interface objects. An event goes to the hit object or its nearest
// parent that has a live component implementing the handler.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>An up over the same object that took the down, unless the press became another object's drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Called on the drag handler at the press, before any movement (stop inertia, drop the drag threshold).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}

/// <summary>Receives every key event of the frame; all live handlers get each event, in creation order.</summary>
public interface IKeyHandler
{
    void OnKey(KeyEvent keyEvent);
}

/// <summary>
/// A full-screen input surface below the interface (combat controls, port picking). A press that no interface
/// object takes goes to the live panel with the highest priority, which then gets every move of that press
/// (from the first pixel; it applies its own dead zone), the release, and a click when the release is not
/// over an interface object either.
/// </summary>
public interface IFullScreenInputPanel
{
    int inputPriority { get; }

    void OnPanelPointerDown(PointerEventData eventData);
    void OnPanelDrag(PointerEventData eventData);
    void OnPanelPointerUp(PointerEventData eventData);
    void OnPanelClick(PointerEventData eventData);

    /// <summary>The wheel when the pointer is over no interface object.</summary>
    void OnPanelScroll(PointerEventData eventData) { }
}
