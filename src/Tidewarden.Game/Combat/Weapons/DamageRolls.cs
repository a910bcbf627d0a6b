using Tidewarden.Engine;
using Tidewarden.Game.Progression;
using Tidewarden.Game.Progression.Attributes;

namespace Tidewarden.Game.Combat.Weapons;

/// <summary>
/// The damage of each shot, rolled anew for every projectile from the boat's base damage and the talent and
/// ability bonuses. Bonuses are whole percent added once; the result is rounded down.
/// </summary>
public static class DamageRolls
{
    /// <summary>The bomb's critical chance is fixed; the talent gives only how much a critical adds.</summary>
    public const float BombCritChance = 0.16f;

    /// <summary>A torpedo that penetrates hits with this much extra.</summary>
    public const int PenetrateBonus = 100;

    public static int Bomb(int baseDamage, TalentModifier talents, IRandomSource random)
    {
        var p = talents.bombDmgAdd_critChance;
        if (p <= 0 || random.Value > BombCritChance) p = 0;
        return MathGame.GetPercentageAdded(baseDamage, p);
    }

    public static int TracingTorpedo(int baseDamage, TalentModifier talents, IRandomSource random) =>
        MathGame.GetPercentageAdded(baseDamage, Penetration(talents, random));

    public static int DirectTorpedo(int baseDamage, TalentModifier talents, CombatAbilityModifier abilities, IRandomSource random) =>
        MathGame.GetPercentageAdded(baseDamage, Penetration(talents, random) + abilities.torDirDmgAdd);

    /// <summary>
    /// Torpedoes in a salvo: the base count, one more when the talent's chance comes up, plus the abilities'
    /// extra (never fewer than the base).
    /// </summary>
    public static int SalvoSize(int baseCount, TalentModifier talents, CombatAbilityModifier abilities, IRandomSource random) =>
        baseCount + (random.Value < talents.torExtraChance * 0.01f ? 1 : 0) + Math.Max(0, abilities.torExtraAdd);

    private static int Penetration(TalentModifier talents, IRandomSource random) =>
        talents.torChancePenetrate > 0 && random.Value < talents.torChancePenetrate / 100f ? PenetrateBonus : 0;
}
