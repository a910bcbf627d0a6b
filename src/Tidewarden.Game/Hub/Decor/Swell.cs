using System.Numerics;

namespace Tidewarden.Game.Hub.Decor;

/// <summary>
/// The sea's gentle motion: a few long sine waves crossing at different angles. The water surfaces, the combat
/// surface line and everything afloat read the same swell, so a barrel rides the very wave drawn under it.
/// </summary>
public sealed class Swell
{
    /// <summary>One sine wave: its height above the mean, its length, how fast it travels and where it heads.</summary>
    public readonly record struct Wave(float amplitude, float length, float speed, float headingDegrees);

    private readonly (Vector2 number, float amplitude, float angularSpeed)[] _waves;

    public Swell(params Wave[] waves)
    {
        _waves = new (Vector2, float, float)[waves.Length];
        for (var i = 0; i < waves.Length; i++)
        {
            var w = waves[i];
            var heading = w.headingDegrees * MathF.PI / 180f;
            var k = 2f * MathF.PI / MathF.Max(0.01f, w.length);
            _waves[i] = (new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * k, w.amplitude, k * w.speed);
        }

        foreach (var w in waves) maxHeight += MathF.Abs(w.amplitude);
    }

    /// <summary>The harbour's calm water.</summary>
    public static readonly Swell Harbour = new(
        new Wave(0.13f, 15f, 1.4f, 20f),
        new Wave(0.07f, 9f, 1.0f, 115f),
        new Wave(0.03f, 5f, 0.8f, -40f));

    /// <summary>The open sea of the fights, seen side on: longer, higher rollers.</summary>
    public static readonly Swell OpenSea = new(
        new Wave(0.22f, 13f, 1.6f, 0f),
        new Wave(0.12f, 6.5f, 1.1f, 180f),
        new Wave(0.06f, 3.1f, 0.9f, 10f));

    /// <summary>The most the water can stand above or sink below its mean.</summary>
    public float maxHeight { get; }

    /// <summary>Height above the mean at a point of the horizontal plane (world x, world z) and a time in seconds.</summary>
    public float HeightAt(float x, float z, float time)
    {
        var h = 0f;
        foreach (var (number, amplitude, angularSpeed) in _waves)
            h += amplitude * MathF.Sin(number.X * x + number.Y * z - angularSpeed * time);
        return h;
    }

    /// <summary>How steeply the water rises towards +x and towards +z there: the height's gradient.</summary>
    public Vector2 SlopeAt(float x, float z, float time)
    {
        var slope = Vector2.Zero;
        foreach (var (number, amplitude, angularSpeed) in _waves)
            slope += number * (amplitude * MathF.Cos(number.X * x + number.Y * z - angularSpeed * time));
        return slope;
    }
}
