namespace Tidewarden.Game.Combat.Weapons;

/// <summary>
/// The bombs the boat holds: full after every re-initialisation, one taken per drop, and refilled one at a time
/// once strictly more than the refill interval has been counted in ticks.
/// </summary>
public sealed class BombStore
{
    private int _bombStorage;
    private int _bombCount;
    private float _bombTimer;
    private float _resBombTime;

    public int bombStorage => _bombStorage;
    public int bombCount => _bombCount;

    /// <summary>Seconds of ticks per bomb, after the replenish bonuses.</summary>
    public float refillTime => _resBombTime;

    /// <summary>
    /// A full store of the base size plus the talent's backup bombs; the interval shortened by the replenish
    /// percentages of the talents and the abilities together (a negative sum lengthens it).
    /// </summary>
    public void Fill(int baseStorage, int backupBombs, float baseInterval, int replenishPercent)
    {
        _bombStorage = backupBombs + baseStorage;
        _bombCount = _bombStorage;
        _bombTimer = 0f;
        _resBombTime = baseInterval * (1f - replenishPercent * 0.01f);
    }

    /// <summary>One bomb out of the store; false when it is empty.</summary>
    public bool TryTake()
    {
        if (_bombCount <= 0) return false;
        _bombCount--;
        return true;
    }

    /// <summary>Counts one tick towards the next bomb; true when a bomb was added.</summary>
    public bool Refill(float tickTime)
    {
        if (_bombCount >= _bombStorage) return false;
        _bombTimer += tickTime;
        if (_bombTimer <= _resBombTime) return false;
        _bombCount++;
        _bombTimer = 0f;
        return true;
    }
}
