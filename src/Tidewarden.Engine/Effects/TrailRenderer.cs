using System.Numerics;

namespace Tidewarden.Engine.Effects;

/// <summary>
/// Records where its transform has been: a point whenever it has moved <see cref="minVertexDistance"/> since the
/// last one, each living <see cref="lifetime"/> seconds. The renderer draws the points from the oldest to the
/// newest and on to the transform's current position, with the width and colour of each point's age. Points sit
/// in a ring of <see cref="maxPoints"/> made up front; when it is full the oldest point gives way.
/// </summary>
public sealed class TrailRenderer : Component, IFrameAnimated
{
    private TrailPoint[] _points = new TrailPoint[DefaultMaxPoints];
    private int _oldest;
    private int _count;

    public const int DefaultMaxPoints = 128;

    /// <summary>Seconds a point lives.</summary>
    public float lifetime = 0.5f;

    public float minVertexDistance = 0.05f;

    /// <summary>Records new points; when off the trail only fades.</summary>
    public bool emitting = true;

    public float width = 0.1f;

    /// <summary>Multiplies <see cref="width"/> by a point's normalised age (0 new, 1 about to vanish); none keeps it.</summary>
    public FloatCurve? widthOverLifetime;

    /// <summary>A point's colour by its normalised age.</summary>
    public ColorGradient colorOverLifetime = new((0f, Color.White));

    public bool useUnscaledTime;

    public int pointCount => _count;

    /// <summary>The ring's size; changing it clears the trail.</summary>
    public int maxPoints
    {
        get => _points.Length;
        set
        {
            var size = Math.Max(1, value);
            if (size == _points.Length) return;
            _points = new TrailPoint[size];
            Clear();
        }
    }

    /// <summary>The point at an index, 0 being the oldest.</summary>
    public TrailPoint GetPoint(int index) => _points[(_oldest + index) % _points.Length];

    public float WidthAt(float age) => width * (widthOverLifetime?.Evaluate(NormalisedAge(age)) ?? 1f);

    public Color ColorAt(float age) => colorOverLifetime.Evaluate(NormalisedAge(age));

    public void Clear()
    {
        _oldest = 0;
        _count = 0;
    }

    void IFrameAnimated.Animate(EngineTime time)
    {
        var dt = useUnscaledTime ? time.unscaledDeltaTime : time.deltaTime;
        Age(dt);
        if (emitting) Record(transform.position);
    }

    private void Age(float dt)
    {
        for (var i = 0; i < _count; i++) _points[(_oldest + i) % _points.Length].age += dt;
        while (_count > 0 && _points[_oldest].age >= lifetime) DropOldest();
    }

    private void Record(Vector3 position)
    {
        if (_count > 0)
        {
            var newest = GetPoint(_count - 1);
            if (Vector3.Distance(newest.position, position) < minVertexDistance) return;
        }

        if (_count == _points.Length) DropOldest();
        _points[(_oldest + _count) % _points.Length] = new TrailPoint(position, 0f);
        _count++;
    }

    private void DropOldest()
    {
        _oldest = (_oldest + 1) % _points.Length;
        _count--;
    }

    private float NormalisedAge(float age) => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}

/// <summary>A recorded world position of a trail and how long ago it was recorded.</summary>
public record struct TrailPoint(Vector3 position, float age);
