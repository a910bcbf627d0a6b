namespace Tidewarden.Game.Presentation.Ui;

/// <summary>Sizes of the interface in reference pixels (the canvases are laid out at 1920×1080).</summary>
public static class UiMetrics
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    // The type scale.
    public const float Title = 64f;
    public const float Heading = 44f;
    public const float LargeBody = 34f;
    public const float Body = 28f;
    public const float Caption = 22f;

    public const float PanelRadius = 18f;
    public const float ButtonRadius = 14f;
    public const float BorderWidth = 3f;

    /// <summary>Comfortably above the 56 px a finger needs.</summary>
    public const float ButtonHeight = 88f;

    public const float RibbonHeight = 96f;
    public const float Padding = 40f;
    public const float IconButtonSize = 88f;
}
