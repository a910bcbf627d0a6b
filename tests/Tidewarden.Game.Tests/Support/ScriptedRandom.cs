using Tidewarden.Engine;

namespace Tidewarden.Game.Tests.Support;

/// <summary>
/// A random source that answers integer ranges from a script (then a fallback) and records every range it
/// was asked for, so a test can follow each draw of an algorithm.
/// </summary>
public sealed class ScriptedRandom(IEnumerable<int> script, int fallback = 0) : IRandomSource
{
    private readonly Queue<int> _script = new(script);

    public List<(int min, int max)> IntRanges { get; } = [];

    public float Value => 0f;

    public float Range(float min, float max) => min;

    public int Range(int min, int max)
    {
        IntRanges.Add((min, max));
        return _script.Count > 0 ? _script.Dequeue() : fallback;
    }
}
