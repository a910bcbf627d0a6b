namespace Tidewarden.Game.Combat.Core;

/// <summary>What a hit is made of; torpedoes and bombs are the hot weapons that hot-weapon armour stops.</summary>
public enum DamageType
{
    None = 0,
    Torpedo = 1,
    Bomb = 2,
    Laser = 3,
    Ghost = 4,
}
