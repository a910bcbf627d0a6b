/*
 * Reduces samples to their largest absolute value and their root mean square: [0.5, -0.5] gives
 * 0.5 for both, while an empty array gives peak 0 and an rms of NaN.
 */
namespace Tidewarden.Game.Tests.Audio;

/// <summary>How loud a stretch of rendered samples is.</summary>
internal static class SampleLevels
{
    public static (float peak, float rms) Level(float[] x)
    {
        double sum = 0;
        var peak = 0f;
        foreach (var v in x)
        {
            sum += v * v;
            peak = MathF.Max(peak, MathF.Abs(v));
        }

        return (peak, (float)Math.Sqrt(sum / x.Length));
    }
}
