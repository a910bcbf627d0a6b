namespace Tidewarden.Game.Presentation.Accessibility;

/// <summary>
/// The interface sizes a player may choose, and the step down to the largest factor that still fits: the
/// chosen one when the screen holds it, else smaller in steps of 5 %, never below half size.
/// </summary>
public static class InterfaceScaleRules
{
    public const int DefaultPercent = 100;
    public static readonly IReadOnlyList<int> ChoicesPercent = [100, 125, 150];

    private const float Step = 0.05f;
    private const float Floor = 0.5f;

    public static bool IsChoice(int percent) => ChoicesPercent.Contains(percent);

    /// <summary>The percent a saved value stands for; 0 is a record from before the choice existed.</summary>
    public static int Chosen(int savedPercent) => IsChoice(savedPercent) ? savedPercent : DefaultPercent;

    /// <summary>
    /// The largest factor at most <paramref name="wanted"/> that <paramref name="fits"/> accepts, taking the
    /// wanted one and each step below it as bigger factors fit less; the floor when none does.
    /// </summary>
    public static float LargestFitting(float wanted, Func<float, bool> fits)
    {
        if (fits(wanted)) return wanted;
        var steps = (int)MathF.Floor((wanted - Floor) / Step + 0.001f);
        int low = 0, high = steps;
        // Binary search for the fewest steps down that fit: each trial lays out a whole window.
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (fits(At(wanted, middle + 1))) high = middle;
            else low = middle + 1;
        }

        return At(wanted, Math.Min(low + 1, steps));
    }

    private static float At(float wanted, int stepsDown) => MathF.Max(Floor, wanted - stepsDown * Step);
}
