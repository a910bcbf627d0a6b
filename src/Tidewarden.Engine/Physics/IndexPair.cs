namespace Tidewarden.Engine.Physics;

/// <summary>Two places in the world's list of volumes, the lower first.</summary>
internal readonly record struct IndexPair(int first, int second);
