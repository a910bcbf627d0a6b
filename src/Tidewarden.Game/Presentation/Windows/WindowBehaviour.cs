using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Cameras;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// A full-screen window. It lives for the whole run; showing and hiding only fade it in or out and switch its
/// touches on or off through its canvas group. Subclasses fill themselves in <see cref="Setup"/>.
/// </summary>
public abstract class WindowBehaviour : Component, IEscapeTarget
{
    private static readonly List<WindowBehaviour> _instances = [];

    /// <summary>The fade and touch switch of the whole window.</summary>
    public CanvasGroup cg = null!;

    /// <summary>The window's own rectangle.</summary>
    public RectTransform mainWindow = null!;

    /// <summary>Every window of the live scene, in creation order.</summary>
    public static IReadOnlyList<WindowBehaviour> instances => _instances;

    /// <summary>Fully shown: what a language change re-runs the set-up of.</summary>
    public bool isFullyVisible => cg.alpha == 1f;

    public bool isOpen => isFullyVisible;

    protected override void Awake()
    {
        _instances.Add(this);
        Hide();
    }

    protected override void OnDestroy() => _instances.Remove(this);

    public virtual void Show()
    {
        Setup();
        cg.Set(true);
        scene.Ui.Focus.OpenScope(mainWindow.transform);
    }

    public virtual void Setup() => UiSounds.Play(UiSounds.BtnDialog);

    public virtual void Hide() => cg.Set(false);

    /// <summary>Fills the window again, only when it is fully shown, so texts set by code follow a new language.</summary>
    public void ReOpen()
    {
        if (isFullyVisible) Setup();
    }

    /// <summary>Closing a window from the port sends the port camera back to the middle of the harbour.</summary>
    public virtual void OnClickBtnClose()
    {
        if (CameraControllerBehaviour.instance is { } cameras) cameras.SetPortCamTarget(cameras.portCentre.position, 0f);
        UiSounds.Play(UiSounds.BtnSmall);
        Hide();
    }

    /// <summary>Esc closes only a window with a close button of its own; the others wait for the player's choice.</summary>
    public virtual void OnEscape()
    {
    }

    public virtual void Sound() => UiSounds.Play(UiSounds.Tap);
}
