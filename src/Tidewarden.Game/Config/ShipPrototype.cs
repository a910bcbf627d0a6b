namespace Tidewarden.Game.Config;

/// <summary>One ship of the fleet; its id is also its title key.</summary>
public sealed class ShipPrototype
{
    public string id = "";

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
}
