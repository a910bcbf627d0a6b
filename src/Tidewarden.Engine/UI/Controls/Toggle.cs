using Tidewarden.Engine.UI.Events;

namespace Tidewarden.Engine.UI.Controls;

/// <summary>An on/off switch flipped by a click while interactable; its check mark is shown while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private GameObject? _checkmark;

    public readonly UiEvent<bool> onValueChanged = new();

    /// <summary>Active while on, inactive while off.</summary>
    public GameObject? checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowCheckmark();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) isOn = !isOn;
    }

    private void ShowCheckmark() => _checkmark?.SetActive(_isOn);
}
