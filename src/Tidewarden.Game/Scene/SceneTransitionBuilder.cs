using Tidewarden.Engine;
using Tidewarden.Engine.Animation;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Shell.Transition;

namespace Tidewarden.Game.Scene;

/// <summary>
/// Builds the port ↔ combat transition: a full-screen cover on the topmost canvas and an animator with the
/// states "Idle" and "Transit", the trigger "Transit", and a clip that fades the cover in and out and calls
/// the behaviour at the covered midpoint and at the end.
/// </summary>
public static class SceneTransitionBuilder
{
    public const string Idle = "Idle";
    public const string Transit = "Transit";

    /// <summary>Above every window and popup.</summary>
    public const int CanvasOrder = 1000;

    /// <summary>The deep-water colour, so the cut reads as a dive below the surface.</summary>
    public static readonly Color CoverColor = Color.Hex("#0A2A47");

    public static SceneTransitionBehaviour Create(Tidewarden.Engine.Scene scene, SceneValues.TransitionValues values)
    {
        var go = scene.CreateObject("SceneTransition");
        go.AddComponent(new Canvas { sortingOrder = CanvasOrder });
        var coverObject = scene.CreateObject("TransitionCover", go.transform);
        // The cover catches every tap while it is up, so nothing is pressed during the switch.
        var cover = coverObject.AddComponent(new Image { color = CoverColor.WithAlpha(0f), raycastTarget = true });
        cover.rectTransform.Stretch();
        coverObject.SetActive(false);

        var behaviour = go.AddComponent(new SceneTransitionBehaviour { transitionObjects = [coverObject] });
        var transit = new AnimationClip(Transit, values.length,
                sampler: t => cover.color = CoverColor.WithAlpha(CoverAlpha(t * values.length, values)))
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

    /// <summary>Opaque from one fade after the start until one fade before the end.</summary>
    public static float CoverAlpha(float seconds, SceneValues.TransitionValues values)
    {
        var sinceStart = seconds / values.fade;
        var untilEnd = (values.length - seconds) / values.fade;
        return Math.Clamp(Math.Min(sinceStart, untilEnd), 0f, 1f);
    }
}
