using Tidewarden.Engine.UI.Events;

namespace Tidewarden.Engine.UI.Controls;

/// <summary>A tap target: raises onClick on a click while interactable; shrinks a little while held.</summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly UiEvent onClick = new();

    /// <summary>The scale while held down (1 for none).</summary>
    public float pressedScale = 0.95f;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) SetPressed(true);
    }

    public void OnPointerUp(PointerEventData eventData) => SetPressed(false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    private protected override void SetPressed(bool pressed)
    {
        base.SetPressed(pressed);
        rectTransform.feedbackScale = pressed ? pressedScale : 1f;
    }
}
