using Tidewarden.Engine;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Shell.Lists;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>
/// The fishing boat's trips, its level and its abilities, over the saved fishing record of the game record;
/// it keeps no state of its own. The boat in the port carries the trips out.
/// </summary>
public sealed class FishingService : Service<FishingService>
{
    public const float QuotaRatio = 0.7f;
    public const float FastRatio = 0.05f;

    /// <summary>Raised after each change the player makes: missions and achievements follow it here.</summary>
    public event Action<FishingEvent>? onFishingEvent;

    private static FishingConfig config => ConfigService.instance.fishingConfig;
    private static UxService ux => UxService.instance;
    private static DateTime now => ux.now;

    /// <summary>The saved trip, its start brought back to now when the clock was set back before it.</summary>
    private FishingSaveData save
    {
        get
        {
            var saved = GetItem().saveData;
            if (!FishingRules.RepairFutureStart(saved, now)) return saved;
            Log.Warning("The fishing trip started after now; it starts again from now.");
            ux.SaveGameData();
            return saved;
        }
    }

    public FishingItem GetItem() => ux.game.fishingItem;
    public FishingConfig GetConfig() => config;
    public int GetBoatLevel() => save.boatLevel;
    public bool HasRft() => save.hasRft;
    public bool HasFinishedRft() => FishingRules.IsFinished(config, save, now);
    public bool HasUnlockedAbility(string abilityId) => save.unlockedAbilities.Contains(abilityId);

    public bool HasBoatLevelupUnlocked() => save.rftIndex >= ConfigService.instance.tutorialConfig.minRftIndexEnableFunctionsData.levelup;
    public bool HasBoatAbilityUnlocked() => save.rftIndex >= ConfigService.instance.tutorialConfig.minRftIndexEnableFunctionsData.fab;

    public FishingPrototype GetPrototype() => FishingRules.Prototype(config, save.rftIndex);
    public float GetRftDuration() => FishingRules.DurationSeconds(config, save);
    public long GetRftDuration_TimeSpanTicks() => FishingRules.DurationTicks(config, save);
    public TimeSpan GetRftRestTimeSpan() => new(FishingRules.RestTicks(config, save, now));

    public void StartRft()
    {
        save.hasRft = true;
        save.flStartDate = now.Ticks;
        Log.Warning("StartRft " + save.rftIndex);
        if (FishingBoatBehaviour.instance is { } boat && boat.IsAvailable()) boat.LeavePort();
        ux.SaveGameData();
        onFishingEvent?.Invoke(FishingEvent.RftStarted);
    }

    public bool CanAccRft() =>
        FishingBoatBehaviour.instance?.IsArriving() != true && FishingRules.CanAcc(config, save, now);

    public List<Item> GetAccPrice() =>
        FishingRules.AccPrice(config, (float)GetRftRestTimeSpan().TotalSeconds, HasUnlockedAbility);

    public void AccRft()
    {
        save.flStartDate = FishingRules.AccStart(config, save, now);
        ux.SaveGameData();
    }

    /// <summary>Pays the hurry price and hurries the trip in one change; a price that cannot be paid changes nothing.</summary>
    public bool PayAndAccRft()
    {
        if (!CanAccRft() || !ItemService.instance.IsPriceAffordable(GetAccPrice(), true).success) return false;
        AccRft();
        return true;
    }

    public void FinishRft()
    {
        if (!save.hasRft)
        {
            Log.Error("FinishRft hasRft==false");
            return;
        }

        save.hasRft = false;
        save.rftIndex++;
        ux.SaveGameData();
        onFishingEvent?.Invoke(FishingEvent.RftClaimed);
    }

    /// <summary>On every return to the port view the boat is placed where the saved trip says; before a slot is chosen it stays docked.</summary>
    public void TryShowBoat()
    {
        if (ux.accountId <= 0 || FishingBoatBehaviour.instance is not { } boat) return;
        if (save.hasRft) boat.SetInOcean();
        else boat.SetInPort();
    }

    public int GetRftAmountRaw() => FishingRules.AmountRaw(config, save, HasUnlockedAbility);
    public int GetRftFabBonus() => FishingRules.FabBonus(config, HasUnlockedAbility);
    public int GetOvertimeMaxHours() => FishingRules.OvertimeMaxHours(config, HasUnlockedAbility);
    public long GetOvertimeMax_TimeSpanTicks() => GetOvertimeMaxHours() * FishingRules.TicksPerHour;
    public long GetOvertimeValidatedDurationTicks() => FishingRules.ValidatedOvertimeTicks(config, save, now, HasUnlockedAbility);

    public int GetRftAmountWithOvertime(long overtimeValidateLength) =>
        FishingRules.AmountWithOvertime(config, save, overtimeValidateLength, HasUnlockedAbility);

    public int GetRftAmount() => GetRftAmountWithOvertime(GetOvertimeValidatedDurationTicks());
    public List<int> GetRftPickWeights() => FishingRules.PickWeights(config, HasUnlockedAbility);

    /// <summary>The catch of the trip under way: fish by weight, the trip's own extras and the random extras.</summary>
    public List<Item> GetRftRewards()
    {
        if (!save.hasRft) return [];
        var rewards = Fish(GetRftAmount());
        if (GetPrototype().extraReward.Count > 0) rewards = ItemService.MergeItems(GetPrototype().extraReward, rewards);
        return ItemService.MergeItems(GetExtraFishingItems(1f), rewards);
    }

    /// <summary>
    /// The bonus of a crew trained on the fleet, right after a start: the percent of the raw catch the ship ability
    /// names, added at once. Empty (and nothing given) while no ship has learned it.
    /// </summary>
    public (int percent, List<Item> given) GiveShipBonus()
    {
        var ships = Progression.Ships.ShipService.instance;
        if (!ships.HasAnyShipUnlockedAbility(FishingAbilityIds.ShipBonusAbility) ||
            ships.GetAbilityPrototype(FishingAbilityIds.ShipBonusAbility) is not { } ability) return (0, []);
        var given = GetRftExtraRewards(ability.intParam / 100f);
        foreach (var item in given) ux.AddItem(item);
        return (ability.intParam, given);
    }

    /// <summary>A share of the catch given at once: a fraction of the raw amount with its extras.</summary>
    public List<Item> GetRftExtraRewards(float ratio) =>
        ItemService.MergeItems(GetExtraFishingItems(ratio), Fish((int)(GetRftAmountRaw() * ratio)));

    public List<Item> GetExtraFishingItems(float ratio)
    {
        var items = new List<Item>();
        var random = gameObject.scene.Random;
        var catalogue = ConfigService.instance.itemConfig;
        for (var i = FishingRules.ExtraDraws(config, save.boatLevel, ratio); i > 0; i--)
        {
            var entry = config.extraItems[random.Range(0, config.extraItems.Count)];
            var expanded = catalogue.ParseComplexItem(entry.id, entry.n, ux.GetEventTokenId(), random);
            items = ItemService.MergeItems(expanded.Count > 0 ? expanded : [new Item(entry.n, entry.id)], items);
        }

        return items;
    }

    public static int GetOvertimeEfficiencyPercent() => 100;

    public (int amount, int bonus) GetRftAmountEstimation() => FishingRules.Estimation(config, save, HasUnlockedAbility);

    public string GetRftAmountEstimationString()
    {
        var (amount, bonus) = GetRftAmountEstimation();
        return bonus > 0 ? amount + "<color=#BBFFA0> +" + bonus + "</color>" : amount.ToString();
    }

    public bool IsLevelupPossible() => save.boatLevel < config.boatLevelData.maxLevel;

    public List<Item> GetLevelupPrice() => [new Item(config.boatLevelData.goldCost.GetIntValue(save.boatLevel), ItemIds.Gold)];

    public bool IsLevelupAffordable(bool afford) => ItemService.instance.IsPriceAffordable(GetLevelupPrice(), afford).success;

    public void LevelupBoat()
    {
        save.boatLevel++;
        ux.SaveGameData();
        onFishingEvent?.Invoke(FishingEvent.BoatLevelup);
    }

    /// <summary>The level-up the player confirmed: the gold and the level in one change, or nothing.</summary>
    public bool PayAndLevelupBoat()
    {
        if (!IsLevelupPossible() || !IsLevelupAffordable(true)) return false;
        LevelupBoat();
        return true;
    }

    /// <summary>What a value would be one boat level up: the saved level is raised, read and put back.</summary>
    public T AtNextLevel<T>(Func<T> read)
    {
        save.boatLevel++;
        try
        {
            return read();
        }
        finally
        {
            save.boatLevel--;
        }
    }

    public bool IsAbilityLearnPossible(FishingAbilityUnlockPrototype abu) => save.boatLevel >= abu.boatLevelRequire;

    public bool IsAbilityLearnAffordable(FishingAbilityUnlockPrototype abu) =>
        ItemService.instance.IsPriceAffordable(abu.price, false).success;

    public void UnlockFishingAbility(string id)
    {
        if (HasUnlockedAbility(id)) return;
        save.unlockedAbilities.Add(id);
        ux.SaveGameData();
        onFishingEvent?.Invoke(FishingEvent.AbilityLearned);
    }

    /// <summary>The learning the player asked for: the price and the ability in one change, or nothing.</summary>
    public bool PayAndLearn(FishingAbilityUnlockPrototype abu)
    {
        if (HasUnlockedAbility(abu.ability.id) || !IsAbilityLearnPossible(abu)) return false;
        if (!ItemService.instance.IsPriceAffordable(abu.price, true).success) return false;
        UnlockFishingAbility(abu.ability.id);
        return true;
    }

    public FishingAbilityUnlockPrototype? GetAbilityUnlockPrototype(string id) => config.abilityUnlocks.Find(u => u.ability.id == id);

    public FishingAbilityPrototype? GetAbilityPrototype(string id) => GetAbilityUnlockPrototype(id)?.ability;

    public FishingAbilitySlotState GetSlotState(int index) =>
        FishingRules.SlotState(config.abilityUnlocks, index, save.boatLevel, HasUnlockedAbility);

    /// <summary>A span as hours, minutes and seconds; whole days are counted into the hours.</summary>
    public static string FormatTime(TimeSpan span) => TextFormat.GetRestTimeStringFormated(span, false);

    public static string FormatSeconds(float seconds) => FormatTime(TimeSpan.FromSeconds(seconds));

    private List<Item> Fish(int amount) =>
        FishingRules.FishItems(config,
            ListUtil.FastRandomAllocate(gameObject.scene.Random, amount, GetRftPickWeights(), QuotaRatio, FastRatio));
}
