using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Progression.Attributes;

/// <summary>The ship-ability layer: bonuses of the abilities learned on any of the player's ships.</summary>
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

    /// <summary>Sets the layer up for the ship whose attributes are computed; it starts cleared.</summary>
    public void Setup(ShipItem? shipItem)
    {
        var id = shipItem?.id;
        isRuzu = id == Ruzu;
        isDavivoda = id == Davivoda;
        isZozidizu = id == Zozidizu;
        hpAdd = regAdd = armorAdd = speedAdd = torDmgAdd = bombDmgAdd = 0;
        dmgReduceGhostAdd = dmgReduceLaserAdd = dmgReduceHotAdd = 0;
    }
}
