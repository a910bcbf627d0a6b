using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Progression.Ships;

/// <summary>The fleet's rules on plain inputs: the ability slots' states, the arrows' wrapping, finding an ability.</summary>
public static class ShipRules
{
    /// <summary>
    /// Slot by slot: learned; else learnable once the ship's level is met (whatever the earlier slots); else
    /// announced as the next one when it is the first or follows a learned one; else hidden.
    /// </summary>
    public static List<ShipAbilitySlotBehaviour.State> SlotStates(ShipPrototype proto, ShipItem item)
    {
        var states = new List<ShipAbilitySlotBehaviour.State>(proto.abilityUnlocks.Count);
        for (var i = 0; i < proto.abilityUnlocks.Count; i++)
        {
            var unlock = proto.abilityUnlocks[i];
            if (item.HasUnlockedAbility(unlock.ability.id)) states.Add(ShipAbilitySlotBehaviour.State.Unlocked);
            else if (item.saveData.level >= unlock.shipLevelRequire) states.Add(ShipAbilitySlotBehaviour.State.Unlockable);
            else if (i == 0 || item.HasUnlockedAbility(proto.abilityUnlocks[i - 1].ability.id)) states.Add(ShipAbilitySlotBehaviour.State.Next);
            else states.Add(ShipAbilitySlotBehaviour.State.None);
        }

        return states;
    }

    /// <summary>The position after (step 1) or before (step −1) the current one, wrapping round the fleet.</summary>
    public static int Step(int current, int step, int count) => count <= 0 ? 0 : ((current + step) % count + count) % count;

    public static ShipAbilityUnlockPrototype? FindAbility(IEnumerable<ShipPrototype> ships, string abilityId)
    {
        foreach (var ship in ships)
        foreach (var unlock in ship.abilityUnlocks)
            if (unlock.ability.id == abilityId) return unlock;
        return null;
    }

    /// <summary>Every ability learned, else one learnable now, else a ship that must grow first.</summary>
    public static string AbilityTabCode(IReadOnlyList<ShipAbilitySlotBehaviour.State> states)
    {
        if (states.All(s => s == ShipAbilitySlotBehaviour.State.Unlocked)) return LocCodes.AllAbUnlock;
        return states.Contains(ShipAbilitySlotBehaviour.State.Unlockable) ? LocCodes.AbUnlockable : LocCodes.ReachToUnlockAb;
    }

    /// <summary>The bar's four items in the ship window: what the ship's abilities cost, then gold and diamonds, empty slots after.</summary>
    public static string[] HudItems(ShipPrototype proto)
    {
        var ids = proto.abilityUnlocks.SelectMany(u => u.price).Select(p => p.id).Append(ItemIds.Gold).Append(ItemIds.Diamond).Distinct().ToList();
        while (ids.Count < 4) ids.Add("");
        return [.. ids.Take(4)];
    }
}
