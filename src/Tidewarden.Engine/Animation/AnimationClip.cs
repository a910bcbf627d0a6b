namespace Tidewarden.Engine.Animation;

/// <summary>
/// A named stretch of animation time: its length in seconds, whether it loops, the events it fires and an
/// optional sampler that applies the pose for a normalised time in [0, 1] (a cover's alpha, a panel's slide).
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, bool loop = false, Action<float>? sampler = null)
    {
        this.name = name;
        this.length = MathF.Max(0f, length);
        this.loop = loop;
        this.sampler = sampler;
    }

    public string name { get; }
    public float length { get; }
    public bool loop { get; }

    /// <summary>Applies the pose at a normalised time; called once a frame while the clip plays.</summary>
    public Action<float>? sampler { get; set; }

    internal IReadOnlyList<AnimationEvent> events => _events;

    /// <summary>
    /// Adds a callback fired when the play head reaches <paramref name="time"/> seconds (clamped into the clip).
    /// Events with the same time fire in the order they were added.
    /// </summary>
    public AnimationClip AddEvent(float time, Action callback)
    {
        var at = Math.Clamp(time, 0f, length);
        var index = _events.Count;
        while (index > 0 && _events[index - 1].time > at) index--;
        _events.Insert(index, new AnimationEvent(at, callback));
        return this;
    }
}

internal readonly record struct AnimationEvent(float time, Action callback);
