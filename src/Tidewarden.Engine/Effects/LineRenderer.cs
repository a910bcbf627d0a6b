using System.Numerics;
using System.Runtime.InteropServices;

namespace Tidewarden.Engine.Effects;

/// <summary>A polyline the renderer draws as a flat band: its points, width, colour and whether it closes.</summary>
public sealed class LineRenderer : Component
{
    private readonly List<Vector3> _positions = [];

    public float width = 0.1f;
    public Color color = Color.White;

    /// <summary>Joins the last point back to the first.</summary>
    public bool loop;

    /// <summary>Points are world positions; otherwise they are relative to the transform.</summary>
    public bool useWorldSpace = true;

    /// <summary>The points as they stand; a span, so the renderer reads them each frame without allocating.</summary>
    public ReadOnlySpan<Vector3> positions => CollectionsMarshal.AsSpan(_positions);

    public int positionCount => _positions.Count;

    /// <summary>Sets a point, adding points (at the origin) up to it when the line is shorter.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if (index < 0)
        {
            Log.Warning($"Line '{name}': point index {index} is negative.");
            return;
        }

        while (_positions.Count <= index) _positions.Add(Vector3.Zero);
        _positions[index] = position;
    }

    /// <summary>Replaces every point; reuses the list, so redrawing a line each frame allocates nothing.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        _positions.Clear();
        foreach (var p in points) _positions.Add(p);
    }

    public void Clear() => _positions.Clear();
}
