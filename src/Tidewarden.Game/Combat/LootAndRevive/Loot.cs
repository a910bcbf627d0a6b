using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Game.Combat.LootAndRevive;

/// <summary>
/// A pickup scattered by a destroyed enemy. However it leaves the field (reaching the boat, touching it, or
/// swept at a revive or the level's end) it is credited to the level's loot, so none is lost in flight.
/// </summary>
public sealed class Loot : Unit
{
    public const string PickupSound = "loot";

    public string itemId = "";
    public int amount;

    /// <summary>The models by item id; the one matching <see cref="itemId"/> is shown, or the default.</summary>
    public LootModelSelector? pbs;

    public override UnitKind kind => UnitKind.Loot;

    public LootMove? lootMove => move as LootMove;

    public void Init(string id, int count, int dropIndex)
    {
        itemId = id;
        amount = count;
        if (lootMove is not null) lootMove.dropIndex = dropIndex;
        CombatService.instance.Register(this);
        ResetComponentState();
        pbs?.Show(itemId);
    }

    /// <summary>Credits the pickup once, then hands it back; a pickup already back in its pool credits nothing.</summary>
    public override void Recycle()
    {
        if (gameObject is not { destroyed: false, activeInHierarchy: true }) return;
        LevelService.instance?.AddLevelLoot(itemId, amount);
        PoolingService.instance.Recycle(gameObject);
    }

    public void PlayLootSound() => SoundService.instance?.Play(PickupSound);
}
