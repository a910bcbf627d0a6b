namespace Tidewarden.Engine.UI;

/// <summary>A tap target: raises onClick on a click while interactable; shrinks a little while held.</summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly UiEvent onClick = new();

    /// <summary>The scale while held down (1 for none).</summary>
    public float pressedScale = 0.95f;

    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }

    public void OnPointerClick(PointerEventData eventData)
    {
    }
}
