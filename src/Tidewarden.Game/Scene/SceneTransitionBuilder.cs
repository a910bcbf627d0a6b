using Tidewarden.Engine;
using Tidewarden.Engine.Animation;
using Tidewarden.Game.Shell;

namespace Tidewarden.Game.Scene;

/// <summary>
/// Builds the port ↔ combat transition: an animator with the states "Idle" and "Transit", the trigger
/// "Transit", and a clip whose events reach the behaviour at the covered midpoint and at the end.
/// </summary>
public static class SceneTransitionBuilder
{
    public const string Idle = "Idle";
    public const string Transit = "Transit";

    public static SceneTransitionBehaviour Create(Transform parent, SceneValues.TransitionValues values)
    {
        var go = parent.gameObject.scene.CreateObject("SceneTransition", parent);
        var cover = parent.gameObject.scene.CreateObject("TransitionCover", go.transform);
        cover.SetActive(false);

        var behaviour = go.AddComponent(new SceneTransitionBehaviour { transitionObjects = [cover] });
        var transit = new AnimationClip(Transit, values.length)
            .AddEvent(values.midpoint, behaviour.OnTransition)
            .AddEvent(values.length, behaviour.EndTransition);
        // Interface time: a paused game must not hold the cover over the screen.
        var animator = go.AddComponent(new Animator { useUnscaledTime = true });
        animator.AddState(Idle, new AnimationClip(Idle, 0f))
            .AddState(Transit, transit)
            .AddTransition(Idle, SceneTransitionBehaviour.TransitTrigger, Transit)
            .AddExitTransition(Transit, Idle);
        behaviour.animator = animator;
        return behaviour;
    }
}
