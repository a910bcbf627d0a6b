namespace Tidewarden.Game.Presentation.Accessibility;

/// <summary>
/// How much calmer the fight is with flashes reduced: effects throw half their particles at little more than
/// half their strength and lose their white flashes, the screen's warnings pulse dimmer and slower (under one
/// pulse a second), and every shake moves a third as far. The screen-shake switch stays its own: off, the view
/// does not shake at all; reduced flashes only soften what shaking is left, since large fast moves of the whole
/// view trouble the same players.
/// </summary>
public static class ReducedFlashes
{
    public const float EmissionShare = 0.5f;
    public const float Opacity = 0.6f;
    public const float WarningStrength = 0.45f;
    public const float WarningPeriodFactor = 3f;
    public const float ShakeShare = 0.35f;

    public static bool on => AccessibilitySettings.reduceFlashes;

    /// <summary>A shake's or warning's strength as the switch wants it.</summary>
    public static float Shake(float strength) => on ? strength * ShakeShare : strength;

    public static float Warning(float strength) => on ? strength * WarningStrength : strength;
}
