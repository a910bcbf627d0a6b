namespace Tidewarden.Game.Config;

/// <summary>A cubic polynomial of one input: the form of every level-dependent configured value.</summary>
public sealed class Formula
{
    public float Pow3Weight;
    public float Pow2Weight;
    public float Pow1Weight;
    public float Pow0Weight;

    /// <summary>Single precision; a zero weight adds nothing at all, even for an infinite input.</summary>
    public float GetValue(float inputValue)
    {
        var x = inputValue;
        var r = Pow0Weight;
        if (Pow1Weight != 0f) r = Pow0Weight + Pow1Weight * x;
        if (Pow2Weight != 0f) r = x * x * Pow2Weight + r;
        if (Pow3Weight != 0f) r = r + x * x * x * Pow3Weight;
        return r;
    }

    /// <summary>Truncated towards zero, not rounded; a value beyond the 32-bit range gives its nearest end.</summary>
    public int GetIntValue(float inputValue) => Progression.MathGame.SaturateToInt(GetValue(inputValue));
}
