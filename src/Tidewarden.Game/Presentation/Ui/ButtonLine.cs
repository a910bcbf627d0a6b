using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;

namespace Tidewarden.Game.Presentation.Ui;

/// <summary>A text button as a layout lists it: its object's name, its caption's text code, its look and what a tap does.</summary>
public readonly record struct ButtonEntry(string name, string code, ButtonStyle style, Action onClick);

/// <summary>A popup's buttons of one size in a line, a column down the body or a row along its foot.</summary>
public static class ButtonLine
{
    /// <summary>
    /// The buttons in their order: the first pinned at <paramref name="first"/> from <paramref name="anchor"/>,
    /// each next one <paramref name="step"/> further on.
    /// </summary>
    public static Button[] Create(Transform parent, Vector2 size, Vector2 anchor, Vector2 first, Vector2 step,
        params ButtonEntry[] buttons) =>
        [
            .. buttons.Select((b, i) =>
                UiFactory.TextButton(parent, b.name, b.code, b.style, size, b.onClick).At(anchor, first + i * step)),
        ];
}
