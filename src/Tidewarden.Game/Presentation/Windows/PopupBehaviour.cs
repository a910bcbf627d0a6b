using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// A modal popup: a dimmer that swallows the taps behind it and a body that grows into place when shown. The
/// last popup shown is in front of the others. The growth plays on real time, so it runs in a paused game.
/// </summary>
public abstract class PopupBehaviour : Component, IEscapeTarget
{
    private static readonly List<PopupBehaviour> _instances = [];

    public CanvasGroup cg = null!;

    /// <summary>The full-screen dimmer behind the body.</summary>
    public GameObject bgBlocker = null!;

    /// <summary>The popup's body.</summary>
    public RectTransform mainPopup = null!;

    public float startScale = 0.75f;
    public float duration = 0.35f;

    private Tween? _opening;

    /// <summary>True from <see cref="Show"/> until <see cref="Hide"/>.</summary>
    public bool isShown => bgBlocker.activeSelf;

    public bool isOpen => isShown;

    /// <summary>How many times the popup was shown; lets a callback's own re-show survive the hide after it.</summary>
    protected int showCount { get; private set; }

    /// <summary>Whether any popup of the live scene is up.</summary>
    public static bool anyShown
    {
        get
        {
            foreach (var popup in _instances)
                if (popup.isShown) return true;
            return false;
        }
    }

    // Hidden from creation, so a popup shown on the very first frame is not hidden again afterwards.
    protected override void Awake()
    {
        _instances.Add(this);
        Hide();
    }

    protected override void OnDestroy() => _instances.Remove(this);

    public virtual void Show()
    {
        showCount++;
        bgBlocker.SetActive(true);
        mainPopup.gameObject.SetActive(true);
        cg.interactable = true;
        cg.blocksRaycasts = true;
        _opening?.Kill();
        _opening = mainPopup.transform.ScaleTo(1f, duration).From(new Vector3(startScale, startScale, 1f)).SetUpdate(true);
        cg.alpha = 1f;
        transform.SetAsLastSibling();
        scene.Ui.Focus.OpenScope(mainPopup.transform);
    }

    public virtual void Hide()
    {
        _opening?.Kill();
        mainPopup.transform.localScale = Vector3.One;
        cg.Set(false);
        bgBlocker.SetActive(false);
        mainPopup.gameObject.SetActive(false);
    }

    public virtual void OnClickBtnClose()
    {
        Sound();
        Hide();
    }

    /// <summary>Esc closes a popup as its close button does.</summary>
    public virtual void OnEscape() => OnClickBtnClose();

    public virtual void Sound() => UiSounds.Play(UiSounds.Tap);

    /// <summary>Runs a callback, then hides, unless the callback showed this popup again (a follow-up message).</summary>
    protected void RunThenHide(Action? callback)
    {
        var shows = showCount;
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"A callback of {name} failed: {e}");
        }

        if (showCount == shows) Hide();
    }
}
