using Tidewarden.Engine;
using Tidewarden.Engine.Animation;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Shell.Transition;

/// <summary>
/// The full-screen cover between the port and combat views. Its animation calls <see cref="OnTransition"/>
/// when the screen is covered and <see cref="EndTransition"/> when it is clear again.
/// </summary>
public sealed class SceneTransitionBehaviour : Service<SceneTransitionBehaviour>
{
    public const string TransitTrigger = "Transit";

    /// <summary>Shown only while a transition runs.</summary>
    public List<GameObject> transitionObjects = [];

    public Animator animator = null!;

    /// <summary>From the start of a transition until the screen is clear again.</summary>
    public bool isRunning { get; private set; }

    public void StartTransition()
    {
        isRunning = true;
        animator.SetTrigger(TransitTrigger);
        foreach (var go in transitionObjects) go.SetActive(true);
        SoundService.instance.Play("transit1");
    }

    /// <summary>The screen is covered: the camera switches the view, which starts or clears the level.</summary>
    public void OnTransition()
    {
        Combat.Cameras.CameraControllerBehaviour.instance?.SwitchView();
        SoundService.instance.Play("transit2");
    }

    public void EndTransition()
    {
        isRunning = false;
        animator.ResetTrigger(TransitTrigger);
        foreach (var go in transitionObjects) go.SetActive(false);
    }
}
