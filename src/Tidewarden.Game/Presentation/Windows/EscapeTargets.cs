using Tidewarden.Engine;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>The open window or popup drawn above all others, the one a back key or the pause key speaks to.</summary>
public static class EscapeTargets
{
    [ThreadStatic] private static List<IEscapeTarget>? _found;

    public static IEscapeTarget? Topmost(Tidewarden.Engine.Scene scene)
    {
        var targets = _found ??= [];
        targets.Clear();
        scene.FindLive(targets);
        IEscapeTarget? top = null;
        foreach (var target in targets)
            if (target.isOpen && (top is null || scene.Ui.Tree.DrawsAbove(TransformOf(target), TransformOf(top)))) top = target;
        targets.Clear();
        return top;
    }

    private static Transform TransformOf(IEscapeTarget target) => ((Component)target).transform;
}
