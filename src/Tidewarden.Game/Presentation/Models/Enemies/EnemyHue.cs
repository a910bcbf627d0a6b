using Tidewarden.Engine;

namespace Tidewarden.Game.Presentation.Models.Enemies;

/// <summary>
/// The colours of one enemy kind: its own hue for the hull, a darker shade for the belly and trim, a lighter one
/// for what catches the light, and the fittings every enemy shares. Muted and darker than the player's white
/// boat, so the hunter and the hunted never blur together.
/// </summary>
public readonly record struct EnemyHue(Color hull, Color dark, Color light)
{
    /// <summary>Propellers and rails: old brass.</summary>
    public static readonly Color Brass = Color.Hex("#8C6A3A");

    /// <summary>A porthole's or a hatch's warm glow, dim enough to stay a detail.</summary>
    public static readonly Color Lamp = Color.Hex("#D9B45A");

    /// <summary>Glass of domes and eyes, nearly black-blue.</summary>
    public static readonly Color Glass = Color.Hex("#18222E");

    /// <summary>Hostile lights: emitters, eyes, warning lamps.</summary>
    public static readonly Color Danger = Color.Hex("#E5484D");

    public static EnemyHue Of(string hex) => Of(Color.Hex(hex));

    public static EnemyHue Of(Color hull) => new(hull, Color.Lerp(hull, Color.Black, 0.38f), Color.Lerp(hull, Color.White, 0.2f));

    /// <summary>The same colours see-through: stealthy and ghostly hulls.</summary>
    public EnemyHue Faded(float alpha) => new(hull.WithAlpha(alpha), dark.WithAlpha(alpha), light.WithAlpha(alpha));
}
