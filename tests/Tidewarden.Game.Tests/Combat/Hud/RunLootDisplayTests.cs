/*
 * Checks that AmountText groups digits in threes from the right with spaces, from zero to both
 * ends of the int range, minus sign included.
 */
using Tidewarden.Game.Combat.Hud;

namespace Tidewarden.Game.Tests.Combat.Hud;

public sealed class RunLootDisplayTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1 000")]
    [InlineData(1234567, "1 234 567")]
    [InlineData(int.MaxValue, "2 147 483 647")]
    [InlineData(int.MinValue, "-2 147 483 648")]
    public void The_run_amount_parts_its_thousands_by_spaces(int amount, string text) =>
        Assert.Equal(text, RunLootDisplay.AmountText(amount));
}
