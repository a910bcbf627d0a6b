using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>
/// Keeps a vertical line of a submerged enemy's muzzle reaching up to the boat's deck above the surface, where
/// its beam strikes, whatever the enemy's depth: a fixed length would run on through the sky to the top of
/// the screen. Every line under its object starts at the object and ends there.
/// </summary>
public sealed class SurfaceReachingLine : Component
{
    /// <summary>World height of the water's surface.</summary>
    public float surfaceY = Scene.CombatStageBuilder.Origin.Y;

    /// <summary>How far above the surface the line ends: the height of the boat's deck.</summary>
    public float aboveSurface = 1.5f;

    private readonly List<LineRenderer> _lines = [];

    protected override void Awake() => gameObject.GetComponentsInChildren(_lines, includeInactive: true);

    protected override void OnEnable() => Reach();

    protected override void Update() => Reach();

    private void Reach()
    {
        Matrix4x4.Invert(transform.localToWorldMatrix, out var toLocal);
        var top = Vector3.Transform(transform.position with { Y = surfaceY + aboveSurface }, toLocal);
        foreach (var line in _lines) line.SetPosition(1, top.Y > 0f ? top : Vector3.Zero);
    }
}
