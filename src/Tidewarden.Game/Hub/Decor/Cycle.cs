namespace Tidewarden.Game.Hub.Decor;

/// <summary>Where a repeating motion stands at a time, wrapped to one cycle so long runs keep their precision.</summary>
public static class Cycle
{
    /// <summary>The share of the cycle done, 0 to 1, for a period in seconds and a starting phase of 0 to 1.</summary>
    public static float Fraction(float time, float period, float phase)
    {
        if (period == 0f) return phase - MathF.Floor(phase);
        var f = time / period + phase;
        return f - MathF.Floor(f);
    }

    public static float Angle(float time, float period, float phase) => Fraction(time, period, phase) * 2f * MathF.PI;

    /// <summary>−1 to 1 along a sine wave.</summary>
    public static float Sine(float time, float period, float phase) => MathF.Sin(Angle(time, period, phase));
}
