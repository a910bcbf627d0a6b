using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Config;

/// <summary>One ship of the fleet; its id is also its title key.</summary>
public sealed class ShipPrototype
{
    public string id = "";
    public int levelMax = 1;

    /// <summary>What unlocking the ship costs.</summary>
    public Item price = new(0, "");

    /// <summary>Gold from level L to L + 1, evaluated at L.</summary>
    public Formula levelupGoldCost = new();

    // The ship-layer stats, each evaluated at the ship's level.
    public Formula hp = new();
    public Formula speed = new();
    public Formula torDmg = new();
    public Formula bombDmg = new();
    public Formula reg = new();
    public Formula armor = new();
    public Formula armor_hotWeapon = new();
    public Formula armor_laser = new();
    public Formula armor_ghost = new();
    public Formula dmgReduce = new();
    public Formula dmgReduce_hotWeapon = new();
    public Formula dmgReduce_laser = new();
    public Formula dmgReduce_ghost = new();

    /// <summary>The ship's abilities in slot order.</summary>
    public List<ShipAbilityUnlockPrototype> abilityUnlocks = [];

    public string desc => id + "_desc";
    public string subDesc => id + "_subDesc";
}

/// <summary>One ability slot of a ship: the ability, the ship level it needs and what learning it costs.</summary>
public sealed class ShipAbilityUnlockPrototype
{
    public List<Item> price = [];
    public ShipAbilityPrototype ability = new();
    public int shipLevelRequire = 1;
}

/// <summary>A ship ability: the full value for its own ship, and for most abilities a smaller one for the others.</summary>
public sealed class ShipAbilityPrototype
{
    public string id = "";

    /// <summary>The icon.</summary>
    public string sp = "";

    public int intParam;
    public bool hasIntParam;
    public int intOtherParam;
    public bool hasIntOtherParam;

    public string desc => id + "_desc";
}
