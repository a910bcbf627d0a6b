using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Focus;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>The objects every popup is made of: a full-screen root with its canvas group, the dimmer and the body panel.</summary>
public readonly record struct PopupParts(RectTransform root, CanvasGroup group, Image blocker, Image body)
{
    public Transform bodyTransform => body.transform;
}

/// <summary>Builds popups and windows on their canvases, so that every one is put together the same way.</summary>
public static class PopupFrame
{
    /// <summary>A root filling the canvas, the dimmer behind, and a body panel of the given size in the middle.</summary>
    public static PopupParts Create(Transform parent, string name, Vector2 bodySize)
    {
        var root = UiFactory.Layer(parent, name);
        var group = root.gameObject.AddComponent<CanvasGroup>();
        var blocker = UiFactory.Dimmer(root.transform, "Blocker");
        var body = UiFactory.Panel(root.transform, "Body", bodySize);
        return new PopupParts(root, group, blocker, body);
    }

    /// <summary>Puts the popup behaviour on the root; it hides the popup at once.</summary>
    public static T Attach<T>(in PopupParts parts, T popup) where T : PopupBehaviour
    {
        popup.cg = parts.group;
        popup.bgBlocker = parts.blocker.gameObject;
        popup.mainPopup = parts.body.rectTransform;
        return parts.root.gameObject.AddComponent(popup);
    }

    /// <summary>Makes taps on the dimmer (outside the body) call back; the dimmer does not move when pressed, and the focus passes it by.</summary>
    public static void OnBackgroundTap(in PopupParts parts, Action onTap)
    {
        var button = parts.blocker.gameObject.AddComponent(new Button { pressedScale = 1f });
        parts.blocker.gameObject.AddComponent<SkipFocus>();
        button.onClick.AddListener(onTap);
    }

    /// <summary>A window root filling its canvas, with the canvas group the window behaviour fades.</summary>
    public static (RectTransform root, CanvasGroup group) WindowRoot(Transform parent, string name)
    {
        var root = UiFactory.Layer(parent, name);
        return (root, root.gameObject.AddComponent<CanvasGroup>());
    }
}
