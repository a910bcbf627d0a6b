/*
 * Holds a colour as four bytes and parses, prints, fades, blends and tints it. Hex relies on
 * TryParseHex and throws where that returns false, while Lerp passes each channel to Mix. The
 * struct is readonly, so operations return new values.
 */
using System.Globalization;

namespace Tidewarden.Engine;

/// <summary>An sRGB colour with straight alpha, 8 bits a channel.</summary>
public readonly record struct Color(byte r, byte g, byte b, byte a = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' is optional).</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        color = default;
        var hex = text.StartsWith('#') ? text[1..] : text;
        if (hex.Length is not (6 or 8) ||
            !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so it defaults to 255; with eight, alpha is the lowest byte:
        // "FF800040" gives 255, 128, 0, 64.
        color = hex.Length == 6
            ? new Color((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public static Color Hex(string text) =>
        TryParseHex(text, out var c) ? c : throw new FormatException($"'{text}' is not a #RRGGBB colour.");

    /// <summary>
    /// Clamping before the cast keeps out-of-range input within a byte; 0.5 gives 127.5, which
    /// rounds to 128.
    /// </summary>
    public Color WithAlpha(float alpha01) => this with { a = (byte)Math.Clamp(MathF.Round(alpha01 * 255f), 0, 255) };

    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(Mix(from.r, to.r, t), Mix(from.g, to.g, t), Mix(from.b, to.b, t), Mix(from.a, to.a, t));
    }

    /// <summary>Channel-wise product, as a tint applies to a texture.</summary>
    public static Color operator *(Color x, Color y) =>
        new((byte)(x.r * y.r / 255), (byte)(x.g * y.g / 255), (byte)(x.b * y.b / 255), (byte)(x.a * y.a / 255));

    /// <summary>
    /// The difference is taken as int, so it may be negative; Lerp's clamp of t keeps the result
    /// between a and b.
    /// </summary>
    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);

    /// <summary>
    /// Always writes eight digits, which TryParseHex reads back to the same colour.
    /// </summary>
    public override string ToString() => $"#{r:X2}{g:X2}{b:X2}{a:X2}";
}
