namespace Tidewarden.Game.Combat.Level;

/// <summary>A pooled enemy that a wave's "ene" event sets up and sends across the field.</summary>
public interface IWaveEnemy
{
    void Init(bool goRight, float spawnHeight, string id, bool showupFromNear);
}
