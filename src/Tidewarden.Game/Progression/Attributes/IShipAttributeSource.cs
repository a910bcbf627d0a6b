using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Progression.Attributes;

/// <summary>What the attribute layers read from outside: ship records, ship prototypes and the player's fixed values.</summary>
public interface IShipAttributeSource
{
    ShipItem? GetShipItem(string shipId);

    ShipPrototype? GetShipPrototype(string shipId);

    /// <summary>Every ship record of the account, in saved order: abilities learned on one ship reach the others.</summary>
    IReadOnlyList<ShipItem> shipItems { get; }

    ShipAbilityPrototype? GetShipAbility(string abilityId);

    CombatConfig.PlayerParam playerParam { get; }

    /// <summary>The combat layer was refilled: the boat and its controls take the new values.</summary>
    void OnCombatLayerRefreshed();
}
