namespace Tidewarden.Engine.UI;

/// <summary>An on/off switch flipped by a click; its check graphic is shown while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public readonly UiEvent<bool> onValueChanged = new();

    /// <summary>Shown while on (its object is activated), hidden while off.</summary>
    public GameObject? checkmark;

    public bool isOn
    {
        get => _isOn;
        set => _isOn = value;
    }

    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    public void OnPointerClick(PointerEventData eventData)
    {
    }
}
