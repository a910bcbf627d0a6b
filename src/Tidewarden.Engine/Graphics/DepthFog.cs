namespace Tidewarden.Engine.Graphics;

/// <summary>
/// Fades what lies below the water surface towards the deep colour, the deeper the more: nothing at
/// <see cref="startDepth"/> below <see cref="surfaceHeight"/>, <see cref="maxAmount"/> at <see cref="endDepth"/>.
/// </summary>
public sealed class DepthFog
{
    public static readonly Color DeepWater = new(0x0A, 0x2A, 0x47);

    public Color color = DeepWater;

    /// <summary>World height of the water surface.</summary>
    public float surfaceHeight;

    public float startDepth;
    public float endDepth = 20f;

    /// <summary>The strongest fade, 0 to 1, so the deepest models keep a trace of their own colour.</summary>
    public float maxAmount = 0.85f;

    /// <summary>How much of the fog colour a point at this world height takes, 0 to <see cref="maxAmount"/>.</summary>
    public float AmountAt(float worldHeight)
    {
        var depth = surfaceHeight - worldHeight;
        var range = endDepth - startDepth;
        var t = range <= 0f ? (depth >= startDepth ? 1f : 0f) : (depth - startDepth) / range;
        return Math.Clamp(t, 0f, 1f) * Math.Clamp(maxAmount, 0f, 1f);
    }
}
