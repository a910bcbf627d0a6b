using System.Numerics;

namespace Tidewarden.Game.Config;

/// <summary>
/// The encyclopedia: its entries in browsing order, and the viewing level's stage: where the combat camera
/// looks and how it breathes, and where the exhibit stands (both relative to the combat stage).
/// </summary>
public sealed class PediaConfig
{
    public List<PediaPrototype> pedias = [];
    public Vector3 camPos = new(20f, 6.5f, -18f);
    public Vector3 camEular = new(-5f, 0f, 0f);
    public float camSize = 6.2f;
    public float camSizeOffset = 0.7f;
    public float camSizeDuration = 5f;
    public Vector3 enemyPos = new(20f, 6.7f, 0f);
}
