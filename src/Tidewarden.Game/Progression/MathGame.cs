namespace Tidewarden.Game.Progression;

/// <summary>
/// Whole-percentage arithmetic, always in single precision: <c>GetPercentage(v, p)</c> = v × p / 100 and
/// <c>GetPercentageAdded(v, p)</c> = (p + 100) × v / 100. The integer forms round down, towards negative infinity.
/// </summary>
public static class MathGame
{
    public static int GetPercentage(int v, int percentage) => FloorToInt(v * (float)percentage / 100f);

    public static int GetPercentage(int v, float percentage) => FloorToInt(v * percentage / 100f);

    public static float GetPercentage(float v, int percentage) => v * percentage / 100f;

    public static float GetPercentage(float v, float percentage) => v * percentage / 100f;

    public static int GetPercentageAdded(int v, int percentAdd) => FloorToInt((percentAdd + 100f) * v / 100f);

    public static int GetPercentageAdded(int v, float percentAdd) => FloorToInt((percentAdd + 100f) * v / 100f);

    public static float GetPercentageAdded(float v, int percentAdd) => (percentAdd + 100f) * v / 100f;

    public static float GetPercentageAdded(float v, float percentAdd) => (percentAdd + 100f) * v / 100f;

    /// <summary>A sum that stops at the ends of the 32-bit range instead of wrapping to the other sign.</summary>
    public static int AddSaturated(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>Floors into the 32-bit range: a value beyond it gives the nearest end, never a wrapped sign.</summary>
    public static int FloorToInt(float value) => SaturateToInt(MathF.Floor(value));

    /// <summary>The integer part within the 32-bit range; NaN gives 0.</summary>
    public static int SaturateToInt(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= 2147483648f) return int.MaxValue;
        if (value <= -2147483648f) return int.MinValue;
        return (int)value;
    }
}
