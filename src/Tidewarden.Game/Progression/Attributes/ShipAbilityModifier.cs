using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Progression.Attributes;

/// <summary>
/// The ship-ability layer: bonuses of the abilities learned on any of the player's ships. Ability 1 of a ship
/// is for that ship alone, abilities 3 to 6 give their full value to their ship and a smaller one to the
/// others, ability 7 gives its value to the whole fleet, and ability 2 changes the port, not the boat.
/// </summary>
public sealed class ShipAbilityModifier
{
    public const string Ruzu = "Ruzu";
    public const string Davivoda = "Davivoda";
    public const string Zozidizu = "Zozidizu";

    public int hpAdd;
    public int regAdd;
    public int armorAdd;
    public int speedAdd;
    public int torDmgAdd;
    public int bombDmgAdd;
    public bool isRuzu;
    public bool isDavivoda;
    public bool isZozidizu;

    /// <summary>Added to the flat ghost armour, not to the ghost percentage.</summary>
    public int dmgReduceGhostAdd;

    public int dmgReduceLaserAdd;
    public int dmgReduceHotAdd;

    /// <summary>
    /// Sets the layer up for the ship whose attributes are computed, from every ability learned on every ship of
    /// the account, in saved order; it starts cleared.
    /// </summary>
    public void Setup(ShipItem? shipItem, IEnumerable<ShipItem> fleet, Func<string, ShipAbilityPrototype?> abilityOf)
    {
        var id = shipItem?.id;
        isRuzu = id == Ruzu;
        isDavivoda = id == Davivoda;
        isZozidizu = id == Zozidizu;
        hpAdd = regAdd = armorAdd = speedAdd = torDmgAdd = bombDmgAdd = 0;
        dmgReduceGhostAdd = dmgReduceLaserAdd = dmgReduceHotAdd = 0;
        foreach (var ship in fleet)
        foreach (var abilityId in ship.saveData.unlockedAbilities)
            if (abilityOf(abilityId) is { } ability) Apply(abilityId, ability.intParam, ability.intOtherParam);
    }

    private void Apply(string abilityId, int p, int o)
    {
        switch (abilityId)
        {
            case "Ruzu_ab_1":
                if (isRuzu) bombDmgAdd += p;
                break;
            case "Ruzu_ab_3":
                regAdd += isRuzu ? p : o;
                break;
            case "Ruzu_ab_4":
                armorAdd += isRuzu ? p : o;
                break;
            case "Ruzu_ab_5":
                dmgReduceLaserAdd += isRuzu ? p : o;
                break;
            case "Ruzu_ab_6":
                hpAdd += isRuzu ? p : o;
                break;
            case "Ruzu_ab_7":
                speedAdd += p;
                break;
            case "Davivoda_ab_1":
                if (isDavivoda) torDmgAdd += p;
                break;
            case "Davivoda_ab_3":
                AddWeapons(isDavivoda ? p : o);
                break;
            case "Davivoda_ab_4":
                regAdd += isDavivoda ? p : o;
                break;
            case "Davivoda_ab_5":
                dmgReduceGhostAdd += isDavivoda ? p : o;
                break;
            case "Davivoda_ab_6":
                hpAdd += isDavivoda ? p : o;
                break;
            case "Davivoda_ab_7":
                AddWeapons(p);
                break;
            case "Zozidizu_ab_1":
                if (isZozidizu) AddWeapons(p);
                break;
            case "Zozidizu_ab_3":
                armorAdd += isZozidizu ? p : o;
                break;
            case "Zozidizu_ab_4":
                hpAdd += isZozidizu ? p : o;
                break;
            case "Zozidizu_ab_5":
                dmgReduceHotAdd += isZozidizu ? p : o;
                break;
            case "Zozidizu_ab_6":
                AddWeapons(isZozidizu ? p : o);
                break;
            case "Zozidizu_ab_7":
                armorAdd += p;
                break;
        }
    }

    private void AddWeapons(int value)
    {
        torDmgAdd += value;
        bombDmgAdd += value;
    }
}
