using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.UI.Controls;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite from the atlas (by id; an empty id draws a plain rectangle in the colour), optionally with rounded
/// corners and an outline. cornerRadius and outlineWidth are in the image's local units (reference pixels),
/// so they scale with the canvas. Sliced images stretch the sprite's middle and keep its borders; filled
/// images show fillAmount of the rectangle along the fill method.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public string spriteId = "";
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
    /// Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin;

    /// <summary>Radial fills run clockwise on screen from their origin, or counter-clockwise.</summary>
    public bool fillClockwise = true;

    /// <summary>Draw the sprite at its own aspect, centred in the rectangle.</summary>
    public bool preserveAspect;

    public float cornerRadius;
    public float outlineWidth;
    public Color outlineColor = Color.Clear;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The largest rectangle of the given aspect (width / height) centred in the rectangle.</summary>
    public static Rect FitAspect(Rect rect, float aspect)
    {
        if (aspect <= 0f || rect.isEmpty) return rect;
        if (rect.width / rect.height > aspect)
        {
            var width = rect.height * aspect;
            return rect with { x = rect.x + (rect.width - width) * 0.5f, width = width };
        }

        var height = rect.width / aspect;
        return rect with { y = rect.y + (rect.height - height) * 0.5f, height = height };
    }

    /// <summary>The part of a drawn rectangle a horizontal or vertical fill covers (all of it otherwise).</summary>
    public Rect GetFillRect(Rect rect)
    {
        if (type != ImageType.Filled) return rect;
        return fillMethod switch
        {
            FillMethod.Horizontal => fillOrigin == 1
                ? rect with { x = rect.xMax - rect.width * _fillAmount, width = rect.width * _fillAmount }
                : rect with { width = rect.width * _fillAmount },
            FillMethod.Vertical => fillOrigin == 1
                ? rect with { height = rect.height * _fillAmount }
                : rect with { y = rect.yMax - rect.height * _fillAmount, height = rect.height * _fillAmount },
            _ => rect,
        };
    }

    /// <summary>
    /// A radial fill as a pie: the start angle in degrees on screen (0 pointing right, 90 pointing down) and
    /// the signed sweep (positive clockwise on screen).
    /// </summary>
    public (float startDegrees, float sweepDegrees) GetRadialFill()
    {
        var start = fillOrigin switch { 1 => 0f, 2 => 270f, 3 => 180f, _ => 90f };
        var sweep = 360f * _fillAmount;
        return (start, fillClockwise ? sweep : -sweep);
    }
}
