using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>
/// The portal that opens once a ship has learned its ability: every tap gives a little, 10 gold the first
/// time, a diamond at the soft gap, and nothing more after it until the game is started again.
/// </summary>
public sealed class PortalIsland : IslandBehaviour
{
    public const int FirstGiftGold = 10;

    public static PortalIsland? instance { get; private set; }

    public string correspondShipAbilityId = "Davivoda_ab_2";
    public int softGap = 666;
    public EffectGroup? gift;
    public FloatingTextBehaviour? floatingText;

    private int _count;

    public int count => _count;

    public bool isShown => FleetAbilities.PartsShown(transform);

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    protected override void Start()
    {
        base.Start();
        _count = 0;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this) instance = null;
    }

    public void TryShowPortal() => FleetAbilities.ShowParts(transform, FleetAbilities.AnyShipHas(correspondShipAbilityId));

    public override void ClickFunction()
    {
        var entries = ConfigService.instance.itemConfig.getComplexItem(ItemIds.Portal)?.list;
        if (entries is not { Count: > 0 })
        {
            Log.Warning("The portal has no gifts: the item configuration holds no complex item " + ItemIds.Portal);
            return;
        }

        var random = scene.Random;
        var drawn = entries[random.Range(0, entries.Count)];
        _count++;
        var reward = Gift(_count, softGap, drawn);
        // Past the gap the gift is empty: nothing is added, so no empty entry lands in the inventory.
        if (reward.n != 0) ItemService.instance.GiveReward([reward], true, LocCodes.CommonRewardTitle);
        gift?.Play();
        SoundService.instance.Play("reward");
        var at = new Vector2(random.Range(0.48f, 0.52f), random.Range(0.82f, 0.85f));
        floatingText?.Rise(TextFormat.GetItemText(reward, true, false), at, false);
        MainHudBehaviour.instance.Refresh();
    }

    /// <summary>What the tap that brings the count to <paramref name="count"/> gives, <paramref name="drawn"/> being the entry drawn for it.</summary>
    public static Item Gift(int count, int softGap, Item drawn)
    {
        if (count == 1) return new Item(FirstGiftGold, ItemIds.Gold);
        if (count == softGap) return new Item(1, ItemIds.Diamond);
        return count < softGap ? new Item(drawn.n, drawn.id) : new Item(0, drawn.id);
    }
}
