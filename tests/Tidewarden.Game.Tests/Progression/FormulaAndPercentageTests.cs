/*
 * Pins down the arithmetic under the progression numbers: a cubic formula read as a float or an
 * int, and percentage helpers for integers and floats. The two do not round alike, and the
 * negative rows show the difference.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Progression;

namespace Tidewarden.Game.Tests.Progression;

public sealed class FormulaAndPercentageTests
{
    /// <summary>
    /// Row one is 2*9 + 10*3 + 100 = 148. In the infinity row a zero weight times x would give NaN,
    /// so zero terms must be skipped.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 10f, 100f, 3f, 148f)]
    [InlineData(1f, 0f, 0f, 0f, 2f, 8f)]
    [InlineData(0f, 0f, 0f, 5f, float.PositiveInfinity, 5f)]
    [InlineData(0f, 0f, 40f, 100f, -1f, 60f)]
    public void A_formula_adds_only_its_non_zero_terms(float p3, float p2, float p1, float p0, float x, float expected) =>
        Assert.Equal(expected, new Formula { Pow3Weight = p3, Pow2Weight = p2, Pow1Weight = p1, Pow0Weight = p0 }.GetValue(x));

    /// <summary>
    /// Truncation goes toward zero, so -2.9 gives -2, not -3.
    /// </summary>
    [Theory]
    [InlineData(7.99f, 7)]
    [InlineData(-0.5f, 0)]
    [InlineData(-2.9f, -2)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(-3e9f, int.MinValue)]
    [InlineData(float.NaN, 0)]
    public void The_integer_form_truncates_and_stays_in_range(float value, int expected) =>
        Assert.Equal(expected, new Formula { Pow0Weight = value }.GetIntValue(0f));

    /// <summary>
    /// Flooring goes downward: -7 plus 50% is -10.5, which becomes -11.
    /// </summary>
    [Theory]
    [InlineData(1000, 20, 1200)]
    [InlineData(7, 50, 10)]
    [InlineData(-7, 50, -11)]
    [InlineData(100, -100, 0)]
    public void Percentage_added_in_integers_rounds_down(int v, int percent, int expected) =>
        Assert.Equal(expected, MathGame.GetPercentageAdded(v, percent));

    [Theory]
    [InlineData(15, 10, 1)]
    [InlineData(-15, 10, -2)]
    [InlineData(200, 33, 66)]
    public void Percentage_in_integers_rounds_down(int v, int percent, int expected) =>
        Assert.Equal(expected, MathGame.GetPercentage(v, percent));

    [Fact]
    public void The_float_forms_keep_the_fraction_and_a_float_percentage_works_on_integers()
    {
        Assert.Equal(1.5f, MathGame.GetPercentage(15f, 10));
        Assert.Equal(16.5f, MathGame.GetPercentageAdded(15f, 10f));
        // 11.25 and 1.25 lose their fractions because the first argument is an integer.
        Assert.Equal(11, MathGame.GetPercentageAdded(10, 12.5f));
        Assert.Equal(1, MathGame.GetPercentage(10, 12.5f));
    }
}
