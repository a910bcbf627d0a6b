using System.Numerics;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Events;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.UI.Focus;

/// <summary>
/// Finds what the focus may rest on: every control the pointer could operate now, judged as the pointer
/// would, by hit-testing the control's centre (so a modal's dimmer hides everything behind it, and a faded or
/// switched-off window offers nothing); a control scrolled out of its list counts while the list itself is
/// reachable. Targets outside the interface count where no interface object covers their centre.
/// Allocates nothing once its lists have grown.
/// </summary>
internal sealed class FocusCandidates(UiSystem ui)
{
    private readonly List<IFocusTarget> _targets = new(16);

    public void Collect(List<Focusable> into)
    {
        into.Clear();
        var canvases = ui.Tree.canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].isRootCanvas) Walk(canvases[i].transform, into);

        _targets.Clear();
        ui.Scene.FindLive(_targets);
        for (var i = 0; i < _targets.Count; i++)
            if (IsReachable(_targets[i])) into.Add(new Focusable(null, _targets[i]));
        _targets.Clear();
    }

    public bool IsReachable(in Focusable item) =>
        item.control is not null ? IsReachable(item.control) : item.target is not null && IsReachable(item.target);

    private void Walk(Transform t, List<Focusable> into)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        if (go.GetComponent<CanvasGroup>() is { isActiveAndEnabled: true } group &&
            (group.alpha <= 0f || !group.blocksRaycasts || !group.interactable)) return;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Selectable control && IsReachable(control)) into.Add(new Focusable(control, null));
        var children = t.children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], into);
    }

    private bool IsReachable(Selectable control)
    {
        if (!control.IsInteractable() || control.gameObject.GetComponent<SkipFocus>() is { isActiveAndEnabled: true }) return false;
        var state = CanvasGroup.Resolve(control.gameObject);
        if (state.alpha <= 0f || !state.blocksRaycasts) return false;
        var rect = control.rectTransform.GetScreenRect();
        if (rect.isEmpty) return false;
        if (OnScreen(rect.center) && ui.Tree.HitTest(rect.center) is { } hit && UiHandlers.FindPressTarget(hit) == control.gameObject)
            return true;
        return ListHolding(control) is { } list && IsListReachable(list);
    }

    private bool IsReachable(IFocusTarget target)
    {
        if (!target.canTakeFocus) return false;
        var rect = target.focusRect;
        return !rect.isEmpty && OnScreen(rect.center) && ui.Tree.HitTest(rect.center) is null;
    }

    /// <summary>The scroll view whose content holds the control, if any.</summary>
    public static ScrollView? ListHolding(Selectable control)
    {
        for (var t = control.transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<ScrollView>() is { isActiveAndEnabled: true, content: { } content } list &&
                IsAncestor(content.transform, control.transform)) return list;
        return null;
    }

    private bool IsListReachable(ScrollView list)
    {
        var view = (list.viewport ?? list.gameObject.GetComponent<RectTransform>())?.GetScreenRect() ?? default;
        if (view.isEmpty || !OnScreen(view.center) || ui.Tree.HitTest(view.center) is not { } hit) return false;
        return IsAncestor(list.transform, hit.transform);
    }

    private bool OnScreen(Vector2 point) =>
        point.X >= 0f && point.Y >= 0f && point.X < ui.Scene.ScreenSize.X && point.Y < ui.Scene.ScreenSize.Y;

    private static bool IsAncestor(Transform ancestor, Transform of)
    {
        for (var t = of; t is not null; t = t.parent)
            if (t == ancestor) return true;
        return false;
    }
}
