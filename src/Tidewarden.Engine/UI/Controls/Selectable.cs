using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.UI.Controls;

/// <summary>
/// Base of the controls the player operates. A control responds only while interactable, which also needs
/// every canvas group above it to be interactable; its target graphic is tinted by its state.
/// </summary>
public abstract class Selectable : Component
{
    private Graphic? _targetGraphic;
    private RectTransform? _rect;

    public bool interactable = true;
    public Color normalColor = Color.White;
    public Color pressedColor = new(200, 200, 200);
    public Color disabledColor = new(200, 200, 200, 128);

    public bool isPressed { get; private protected set; }

    public RectTransform rectTransform => _rect ??= gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The graphic tinted by the control's state; the first graphic on the object unless set.</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is not null && _targetGraphic.tintSource == this) _targetGraphic.tintSource = null;
            _targetGraphic = value;
            if (value is not null) value.tintSource = this;
        }
    }

    public Color currentTint => !IsInteractable() ? disabledColor : isPressed ? pressedColor : normalColor;

    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.Resolve(gameObject).interactable;

    protected internal override void Awake() => targetGraphic ??= gameObject.GetComponent<Graphic>();

    // A graphic added after the control is picked up on the first frame.
    protected internal override void Start() => targetGraphic ??= gameObject.GetComponent<Graphic>();

    protected internal override void OnDisable() => SetPressed(false);

    private protected virtual void SetPressed(bool pressed) => isPressed = pressed;
}
