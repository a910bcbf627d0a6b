using System.Numerics;

namespace Tidewarden.Game.Combat.Weapons;

/// <summary>
/// Where each torpedo of a salvo starts, relative to the launch point. Tracing torpedoes leave sideways,
/// alternately right and left, each pair a little wider and lower than the one before; direct torpedoes start
/// side by side, 0.5 apart and centred, with staggered weave phases.
/// </summary>
public static class SalvoLayout
{
    /// <summary>One torpedo of the finishing volley: where it starts, where it heads, and whether the camera follows it.</summary>
    public readonly record struct VolleyShot(Vector3 offset, Vector3 primeDir, bool camera);

    /// <summary>Fanned out around the boat, the last one, level to the right, carrying the camera.</summary>
    public static readonly VolleyShot[] FinishingVolley =
    [
        new(new Vector3(-1f, -3f, 0f), new Vector3(-1f, 0f, 0f), false),
        new(new Vector3(-1f, -2f, 0f), new Vector3(-1f, -0.25f, 0f), false),
        new(new Vector3(0f, -1f, 0f), new Vector3(0f, -1f, 0f), false),
        new(new Vector3(1f, -0.5f, 0f), new Vector3(1f, -0.25f, 0f), false),
        new(new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 0f), true),
    ];

    /// <summary>+1 (right) for even indices, −1 (left) for odd ones.</summary>
    public static float TraceSide(int index) => index % 2 == 0 ? 1f : -1f;

    public static Vector3 TraceOffset(int index) => new((index + 2.5f) * TraceSide(index) * 0.5f / 3f, -0.04f * index, 0f);

    public static Vector3 TracePrimeDir(int index) => new(TraceSide(index), 0f, 0f);

    /// <summary>Sinking speed at release: the later torpedoes drop away faster.</summary>
    public static float TraceDropSpeed(int index) => index + 4f;

    public static float TraceNoSteerTime(int index) => 0.4f + 0.06f * index;

    public static Vector3 DirectOffset(int index, int count) => new((index - (count - 1) * 0.5f) * 0.5f, -0.05f, 0f);

    /// <summary>The weave phase, in turns.</summary>
    public static float DirectTurn(int index) => 0.25f + 0.25f * index;
}
