namespace Tidewarden.Bench.ColourVision;

public enum Deficiency { Protan, Deutan, Tritan }

/// <summary>
/// How a picture looks to someone with no working L, M or S cones: the matrices of Machado, Oliveira and
/// Fernandes (2009) at full severity, applied to linear RGB, so sRGB pixels are linearised first and encoded again.
/// </summary>
public static class ColourVisionSimulation
{
    private static readonly float[] Protan =
    [
        0.152286f, 1.052583f, -0.204868f,
        0.114503f, 0.786281f, 0.099216f,
        -0.003882f, -0.048116f, 1.051998f,
    ];

    private static readonly float[] Deutan =
    [
        0.367322f, 0.860646f, -0.227968f,
        0.280085f, 0.672501f, 0.047413f,
        -0.011820f, 0.042940f, 0.968881f,
    ];

    private static readonly float[] Tritan =
    [
        1.255528f, -0.076749f, -0.178779f,
        -0.078411f, 0.930809f, 0.147602f,
        0.004733f, 0.691367f, 0.303900f,
    ];

    private static readonly float[] ToLinear = Enumerable.Range(0, 256).Select(v => Linear(v / 255f)).ToArray();

    public static Deficiency Parse(string name) => name.ToLowerInvariant() switch
    {
        "protan" => Deficiency.Protan,
        "deutan" => Deficiency.Deutan,
        "tritan" => Deficiency.Tritan,
        _ => throw new ArgumentException($"unknown deficiency '{name}'; use protan, deutan or tritan"),
    };

    /// <summary>Changes pixels of <paramref name="channels"/> bytes each (RGB or RGBA; alpha is kept) in place.</summary>
    public static void Apply(Span<byte> pixels, int channels, Deficiency deficiency)
    {
        var m = deficiency switch { Deficiency.Protan => Protan, Deficiency.Deutan => Deutan, _ => Tritan };
        for (var i = 0; i + 2 < pixels.Length; i += channels)
        {
            var (r, g, b) = (ToLinear[pixels[i]], ToLinear[pixels[i + 1]], ToLinear[pixels[i + 2]]);
            pixels[i] = Encode(m[0] * r + m[1] * g + m[2] * b);
            pixels[i + 1] = Encode(m[3] * r + m[4] * g + m[5] * b);
            pixels[i + 2] = Encode(m[6] * r + m[7] * g + m[8] * b);
        }
    }

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static byte Encode(float linear)
    {
        var c = Math.Clamp(linear, 0f, 1f);
        var s = c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;
        return (byte)Math.Clamp(MathF.Round(s * 255f), 0f, 255f);
    }
}
