using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Presentation.Ui;

/// <summary>Primary for the main action, secondary for the others, panel for the port's buttons over the scene.</summary>
public enum ButtonStyle { Primary, Secondary, Panel }

/// <summary>
/// Builds the pieces every window is made of, in the game's one style: panels with a border, a title ribbon
/// across a panel's top edge, primary and secondary buttons, icon buttons, texts (localised by code or set
/// by code), icons, bars and the dimmer behind a modal. Each piece is centred in its parent at the given size
/// in reference pixels; place it with <see cref="UiLayout.At{T}"/> or <see cref="RectTransform.Stretch"/>.
/// </summary>
public static class UiFactory
{
    /// <summary>A root canvas laid out at the 1920×1080 reference, scaled to the window by width and height alike.</summary>
    public static Canvas ScreenCanvas(Tidewarden.Engine.Scene scene, string name, int sortingOrder) =>
        scene.CreateCanvas(name, sortingOrder, UiMetrics.ReferenceWidth, UiMetrics.ReferenceHeight, 0.5f);

    /// <summary>An empty rectangle filling its parent, to group and fade the pieces under it.</summary>
    public static RectTransform Layer(Transform parent, string name)
    {
        var rect = Create(parent, name, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    /// <summary>An empty rectangle of a fixed size, to hold and lay out pieces.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 size) => Create(parent, name, size);

    /// <summary>A window body: solid deep-navy fill, 3 px border, 18 px corners.</summary>
    public static Image Panel(Transform parent, string name, Vector2 size) =>
        AddImage(Create(parent, name, size), UiPalette.PanelFill, UiMetrics.PanelRadius, UiPalette.PanelBorder);

    /// <summary>A plate of the displays over the scene: a panel's look, slightly see-through.</summary>
    public static Image HudPlate(Transform parent, string name, Vector2 size) =>
        AddImage(Create(parent, name, size), UiPalette.HudFill, UiMetrics.PanelRadius, UiPalette.PanelBorder);

    /// <summary>A darker well inside a panel, for item cells and groups of values.</summary>
    public static Image Well(Transform parent, string name, Vector2 size) =>
        AddImage(Create(parent, name, size), UiPalette.Inset, UiMetrics.ButtonRadius, UiPalette.PanelBorder);

    /// <summary>The full-screen dimmer behind a modal; it catches every tap that misses the modal.</summary>
    public static Image Dimmer(Transform parent, string name)
    {
        var rect = Create(parent, name, Vector2.Zero);
        rect.Stretch();
        return AddImage(rect, UiPalette.Dim, 0f, null);
    }

    /// <summary>
    /// The title on a primary-colour ribbon straddling the panel's top edge: localised from a code, or, with no
    /// code, a text the code sets.
    /// </summary>
    public static Label Ribbon(RectTransform panel, string? code, float width)
    {
        var ribbon = Create(panel.transform, "Ribbon", new Vector2(width, UiMetrics.RibbonHeight));
        ribbon.Place(UiAnchor.Top, Vector2.Zero, ribbon.sizeDelta, UiAnchor.Center);
        AddImage(ribbon, UiPalette.Primary, UiMetrics.ButtonRadius, null);
        var title = Caption(ribbon.transform, "Title", code, ribbon.sizeDelta, UiMetrics.Heading, UiPalette.PrimaryText);
        title.rectTransform.Stretch(12f);
        if (title.GetComponent<LocalizeLabel>() is { } localized)
        {
            localized.uppercaseMode = true;
            localized.SetLocalizedText(localized.localizeCode);
        }

        return title;
    }

    /// <summary>A button with a caption localised from a code, or, with no code, set by the code.</summary>
    public static Button TextButton(Transform parent, string name, string? code, ButtonStyle style, Vector2 size, Action onClick)
    {
        var button = Plate(parent, name, code, style, size).gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A button's look without the button: the coloured plate and its caption (a tab's on and off looks).</summary>
    public static Image Plate(Transform parent, string name, string? code, ButtonStyle style, Vector2 size)
    {
        var rect = Create(parent, name, size);
        var plate = style switch
        {
            ButtonStyle.Primary => AddImage(rect, UiPalette.Primary, UiMetrics.ButtonRadius, null),
            ButtonStyle.Secondary => AddImage(rect, UiPalette.Secondary, UiMetrics.ButtonRadius, null),
            _ => AddImage(rect, UiPalette.HudFill, UiMetrics.PanelRadius, UiPalette.PanelBorder),
        };
        var caption = Caption(plate.transform, "Label", code, size, UiMetrics.LargeBody,
            style == ButtonStyle.Primary ? UiPalette.PrimaryText : UiPalette.Text);
        caption.rectTransform.Stretch(10f);
        return plate;
    }

    /// <summary>A square secondary button showing an icon.</summary>
    public static Button IconButton(Transform parent, string name, string spriteId, Action onClick,
        float size = UiMetrics.IconButtonSize)
    {
        var rect = Create(parent, name, new Vector2(size));
        AddImage(rect, UiPalette.Secondary, UiMetrics.ButtonRadius, null);
        Icon(rect.transform, "Icon", spriteId, size * 0.6f);
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>The label of a button made by <see cref="TextButton"/>.</summary>
    public static Label CaptionOf(Button button) =>
        button.transform.Find("Label")?.gameObject.GetComponent<Label>() ??
        throw new InvalidOperationException($"'{button.name}' has no caption.");

    /// <summary>A text the code sets; <paramref name="onScene"/> gives it the soft shadow text over the scene needs.</summary>
    public static Label Text(Transform parent, string name, Vector2 size, float fontSize, TextAnchor alignment,
        Color? color = null, bool bold = false, bool onScene = false)
    {
        var rect = Create(parent, name, size);
        return rect.gameObject.AddComponent(new Label
        {
            fontSize = fontSize, alignment = alignment, color = color ?? UiPalette.Text, bold = bold, shadow = onScene,
        });
    }

    /// <summary>A text shown from a localisation code, in the current language and again after every change.</summary>
    public static Label LocalizedText(Transform parent, string name, string code, Vector2 size, float fontSize,
        TextAnchor alignment, Color? color = null, bool bold = false, bool onScene = false)
    {
        // A localised label with no code would take its first text for one and look that up after a change.
        if (string.IsNullOrEmpty(code)) throw new ArgumentException($"'{name}' needs a text code.", nameof(code));
        var label = Text(parent, name, size, fontSize, alignment, color, bold, onScene);
        label.gameObject.AddComponent(new LocalizeLabel { label = label }).SetLocalizedText(code);
        return label;
    }

    /// <summary>A picture from the atlas at its own aspect.</summary>
    public static Image Icon(Transform parent, string name, string spriteId, float size)
    {
        var rect = Create(parent, name, new Vector2(size));
        return rect.gameObject.AddComponent(new Image { spriteId = spriteId, preserveAspect = true, raycastTarget = false });
    }

    /// <summary>A rounded track with a fill that shows a fraction from the left; returns the fill.</summary>
    public static Image Bar(Transform parent, string name, Vector2 size, Color fillColor)
    {
        var track = Create(parent, name, size);
        var radius = size.Y * 0.5f;
        AddImage(track, UiPalette.Inset, radius, null).raycastTarget = false;
        var fillRect = Create(track.transform, "Fill", Vector2.Zero);
        fillRect.Stretch(2f);
        var fill = AddImage(fillRect, fillColor, radius, null);
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        return fill;
    }

    private static Label Caption(Transform parent, string name, string? code, Vector2 size, float fontSize, Color color) =>
        code is null
            ? Text(parent, name, size, fontSize, TextAnchor.MiddleCenter, color, bold: true)
            : LocalizedText(parent, name, code, size, fontSize, TextAnchor.MiddleCenter, color, bold: true);

    private static RectTransform Create(Transform parent, string name, Vector2 size)
    {
        var rect = parent.gameObject.scene.CreateUiObject(name, parent);
        rect.sizeDelta = size;
        return rect;
    }

    private static Image AddImage(RectTransform rect, Color color, float radius, Color? outline) =>
        rect.gameObject.AddComponent(new Image
        {
            color = color,
            cornerRadius = radius,
            outlineWidth = outline is null ? 0f : UiMetrics.BorderWidth,
            outlineColor = outline ?? Color.Clear,
        });
}
