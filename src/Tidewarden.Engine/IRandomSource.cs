namespace Tidewarden.Engine;

/// <summary>The one seedable random source of the game.</summary>
public interface IRandomSource
{
    /// <summary>A uniform float in [0, 1].</summary>
    float Value { get; }

    /// <summary>A uniform float in [min, max], both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    int Range(int min, int max);
}

public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    public SeededRandom() : this(Environment.TickCount)
    {
    }

    public float Value => (float)(_random.Next(0, (1 << 24) + 1) / (double)(1 << 24));

    public float Range(float min, float max) => min + (max - min) * Value;

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);
}
