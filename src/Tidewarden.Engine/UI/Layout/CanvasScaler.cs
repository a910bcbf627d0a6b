using System.Numerics;

namespace Tidewarden.Engine.UI.Layout;

public enum CanvasScaleMode { ConstantPixelSize, ScaleWithScreenSize }

/// <summary>
/// Sets its canvas's scale factor. With screen-size scaling the factor blends the width and height ratios to
/// the reference resolution on a logarithmic scale (0 = match width, 1 = match height), so a screen twice as
/// wide and half as high with a 0.5 match keeps the factor at 1.
/// </summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode uiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
    public Vector2 referenceResolution = new(1920f, 1080f);
    public float matchWidthOrHeight;

    /// <summary>The factor for constant pixel size.</summary>
    public float scaleFactor = 1f;

    /// <summary>The player's enlargement on top of either mode: 1.5 draws every unit half as large again.</summary>
    public float interfaceScale = 1f;

    public float ComputeScaleFactor(Vector2 screenSize) => BaseFactor(screenSize) * (interfaceScale > 0f ? interfaceScale : 1f);

    private float BaseFactor(Vector2 screenSize)
    {
        if (uiScaleMode == CanvasScaleMode.ConstantPixelSize) return scaleFactor > 0f ? scaleFactor : 1f;
        if (screenSize.X <= 0f || screenSize.Y <= 0f || referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
            return 1f;
        var logWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
