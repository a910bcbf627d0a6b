namespace Tidewarden.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite from the atlas (by id; empty draws a plain rectangle in the colour), optionally with rounded
/// corners and an outline. cornerRadius and outlineWidth are in the canvas's units (reference pixels), so
/// they scale with the canvas. Filled images show fillAmount of the rectangle along the fill method.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public string spriteId = "";
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top.
    /// Radial: the starting edge, 0 top, 1 right, 2 bottom, 3 left.</summary>
    public int fillOrigin;

    public bool fillClockwise = true;
    public bool preserveAspect;
    public float cornerRadius;
    public float outlineWidth;
    public Color outlineColor = Color.Clear;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
