using Tidewarden.Game.Progression;

namespace Tidewarden.Game.Combat.Core;

/// <summary>
/// One shot's damage. Each attack component owns one and rewrites it for every shot. A deal-once damage is
/// handed out by the first contact only, because both sides of a contact report it.
/// </summary>
public sealed class Damage
{
    public Unit? origin;
    public int value;
    public DamageType type;
    public bool dealOnceOnly;

    /// <summary>Set only on the finishing torpedo of a boss kill.</summary>
    public bool isBossKiller;

    private bool _validated;

    public Damage()
    {
    }

    public Damage(Unit? pOrigin, int pValue, DamageType pType, bool pDealOnceOnly) =>
        Set(pOrigin, pValue, pType, pDealOnceOnly);

    public void Set(Unit? pOrigin, int pValue, DamageType pType, bool pDealOnceOnly)
    {
        origin = pOrigin;
        value = pValue;
        type = pType;
        dealOnceOnly = pDealOnceOnly;
        _validated = false;
    }

    public bool isHotWeapon => type is DamageType.Torpedo or DamageType.Bomb;

    /// <summary>Raises (or lowers) this damage itself by whole percentage points, never below 0.</summary>
    public void ModifyPercentage(float p) => value = Math.Max(0, MathGame.FloorToInt((p * 0.01f + 1f) * value));

    public void ModifyValue(float v) => value = Math.Max(0, MathGame.FloorToInt(v));

    public void ModifyValue(int v) => value = Math.Max(0, v);

    /// <summary>None once a deal-once damage has been taken; otherwise the damage, spent if it is deal-once.</summary>
    public Damage? GetAndValidateDamage()
    {
        if (_validated) return null;
        if (dealOnceOnly) _validated = true;
        return this;
    }
}
