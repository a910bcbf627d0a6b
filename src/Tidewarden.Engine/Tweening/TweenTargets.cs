namespace Tidewarden.Engine.Tweening;

/// <summary>Tells whether the scene object a tween animates has been destroyed.</summary>
internal static class TweenTargets
{
    public static bool IsGone(object? target) => target switch
    {
        Component c => c.destroyed,
        GameObject go => go.destroyed,
        Transform t => t.gameObject.destroyed,
        _ => false,
    };
}
