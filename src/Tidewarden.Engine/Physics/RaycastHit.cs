using System.Numerics;

namespace Tidewarden.Engine.Physics;

/// <summary>Where a ray met a volume: the point, its distance from the ray's origin and the surface normal there.</summary>
public readonly record struct RaycastHit(Collider collider, Vector3 point, float distance, Vector3 normal);
