using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>
/// The arithmetic of a trip, from the configuration, the saved boat and the clock: its length, what is left,
/// the price of hurrying it and the size of its catch. All times are date ticks.
/// </summary>
public static class FishingRules
{
    public const long TicksPerSecond = TimeSpan.TicksPerSecond;
    public const long TicksPerHour = TimeSpan.TicksPerHour;

    /// <summary>Each of the two hurry abilities makes a diamond skip this many percent more time.</summary>
    public const float AccAbilityPercent = 66f;

    public static FishingPrototype Prototype(FishingConfig config, int rftIndex) =>
        config.rftPrototypes.Find(p => p.tutoIndex == rftIndex) ?? config.defaultRftPrototype;

    /// <summary>Whole seconds, from the current boat level, so a level-up during a trip moves its end.</summary>
    public static float DurationSeconds(FishingConfig config, FishingSaveData save)
    {
        var add = config.boatLevelData.rftDurationAddPercent.GetIntValue(save.boatLevel);
        return MathF.Floor((add + 100f) * Prototype(config, save.rftIndex).durationSeconds / 100f);
    }

    public static long DurationTicks(FishingConfig config, FishingSaveData save) =>
        (long)DurationSeconds(config, save) * TicksPerSecond;

    /// <summary>
    /// A start after now (the clock was set back) becomes now, so the trip runs its length from here instead of
    /// lasting for as long as the clock was moved; answers whether it changed the record.
    /// </summary>
    public static bool RepairFutureStart(FishingSaveData save, DateTime now)
    {
        if (!save.hasRft || save.flStartDate <= now.Ticks) return false;
        save.flStartDate = now.Ticks;
        return true;
    }

    public static long RestTicks(FishingConfig config, FishingSaveData save, DateTime now) =>
        save.flStartDate + DurationTicks(config, save) - now.Ticks;

    public static bool IsFinished(FishingConfig config, FishingSaveData save, DateTime now) =>
        save.hasRft && RestTicks(config, save, now) <= 0;

    public static bool CanAcc(FishingConfig config, FishingSaveData save, DateTime now) =>
        save.hasRft && Prototype(config, save.rftIndex).canAcc && RestTicks(config, save, now) > config.noAccTimeSec * TicksPerSecond;

    /// <summary>Seconds a diamond skips, raised by each hurry ability learned.</summary>
    public static float SecondsPerDiamond(FishingConfig config, Func<string, bool> learned)
    {
        var s = config.accTimeSecPerDiamond;
        if (learned(FishingAbilityIds.Fab3)) s = (100f + AccAbilityPercent) * s / 100f;
        if (learned(FishingAbilityIds.Fab6)) s = (100f + AccAbilityPercent) * s / 100f;
        return s;
    }

    /// <summary>Empty when nothing is left to skip; a diamond price of 0 when the time skipped is short.</summary>
    public static List<Item> AccPrice(FishingConfig config, float restSeconds, Func<string, bool> learned)
    {
        var d = restSeconds - config.noAccTimeSec;
        if (d <= 0f) return [];
        var amount = d < config.freeAccTimeSec ? 0 : (int)MathF.Ceiling(d / SecondsPerDiamond(config, learned));
        return [new Item(amount, ItemIds.Diamond)];
    }

    /// <summary>The start that leaves exactly the configured few seconds of the trip.</summary>
    public static long AccStart(FishingConfig config, FishingSaveData save, DateTime now) =>
        now.Ticks + (long)config.accReturnSecond * TicksPerSecond - DurationTicks(config, save);

    public static int AbilityParam(FishingConfig config, string id) =>
        config.abilityUnlocks.Find(u => u.ability.id == id)?.ability.intParam ?? 0;

    public static int FabBonus(FishingConfig config, Func<string, bool> learned) =>
        learned(FishingAbilityIds.Fab5) ? AbilityParam(config, FishingAbilityIds.Fab5) : 0;

    public static int AmountRaw(FishingConfig config, FishingSaveData save, Func<string, bool> learned)
    {
        var v = config.boatLevelData.rftAmount.GetIntValue(save.boatLevel);
        return (int)((FabBonus(config, learned) + 100f) * (Prototype(config, save.rftIndex).rewardRatio * v) / 100f);
    }

    public static int OvertimeMaxHours(FishingConfig config, Func<string, bool> learned) =>
        (learned(FishingAbilityIds.Fab2) ? AbilityParam(config, FishingAbilityIds.Fab2) : 0) +
        (learned(FishingAbilityIds.Fab7) ? AbilityParam(config, FishingAbilityIds.Fab7) : 0);

    /// <summary>The waiting after the trip's end that adds to the catch: none without an allowance, at most the allowance.</summary>
    public static long ValidatedOvertimeTicks(FishingConfig config, FishingSaveData save, DateTime now, Func<string, bool> learned)
    {
        var allowance = OvertimeMaxHours(config, learned) * TicksPerHour;
        if (allowance <= 0) return 0;
        return Math.Clamp(now.Ticks - save.flStartDate - DurationTicks(config, save), 0, allowance);
    }

    public static int AmountWithOvertime(FishingConfig config, FishingSaveData save, long overtimeTicks, Func<string, bool> learned)
    {
        var raw = AmountRaw(config, save, learned);
        var duration = DurationTicks(config, save);
        if (overtimeTicks <= 0 || duration <= 0) return raw;
        return (int)(((float)overtimeTicks / duration + 1f) * raw);
    }

    /// <summary>One weight per fish of the list; fish the boat cannot catch yet weigh nothing.</summary>
    public static List<int> PickWeights(FishingConfig config, Func<string, bool> learned)
    {
        var weights = new List<int>(config.fishToPick.Count);
        for (var i = 0; i < config.fishToPick.Count; i++)
        {
            var fish = config.fishToPick[i];
            var open = config.defaultFish.Contains(fish)
                       || fish is FishingAbilityIds.Fish3 or FishingAbilityIds.Fish4 && learned(FishingAbilityIds.Fab1)
                       || fish is FishingAbilityIds.Fish5 or FishingAbilityIds.Fish6 && learned(FishingAbilityIds.Fab4);
            weights.Add(open && i < config.fishPickWeight.Count ? config.fishPickWeight[i] : 0);
        }

        return weights;
    }

    /// <summary>How many extra items come with a catch, growing with the boat's catch size.</summary>
    public static int ExtraDraws(FishingConfig config, int boatLevel, float ratio)
    {
        var baseAmount = config.boatLevelData.rftAmount.GetIntValue(0);
        if (baseAmount <= 0 || config.extraItems.Count == 0) return 0;
        var amount = config.boatLevelData.rftAmount.GetIntValue(boatLevel);
        return (int)MathF.Floor(config.extraPickWeight * ((float)amount / baseAmount * 0.5f) * ratio);
    }

    /// <summary>The fish items of an allocation, in list order, leaving out those with no share.</summary>
    public static List<Item> FishItems(FishingConfig config, int[] shares)
    {
        var items = new List<Item>();
        for (var i = 0; i < shares.Length; i++)
            if (shares[i] > 0) items.Add(new Item(shares[i], config.fishToPick[i]));
        return items;
    }

    /// <summary>The catch as the boat panel shows it: the base and, apart, what the catch bonus adds.</summary>
    public static (int amount, int bonus) Estimation(FishingConfig config, FishingSaveData save, Func<string, bool> learned)
    {
        var v = config.boatLevelData.rftAmount.GetIntValue(save.boatLevel);
        return ((int)(Prototype(config, save.rftIndex).rewardRatio * v), (int)(FabBonus(config, learned) * 0.01f * v));
    }

    /// <summary>What the ability panel shows in cell <paramref name="index"/>.</summary>
    public static FishingAbilitySlotState SlotState(IReadOnlyList<FishingAbilityUnlockPrototype> unlocks, int index, int boatLevel,
        Func<string, bool> learned)
    {
        var unlock = unlocks[index];
        if (learned(unlock.ability.id)) return FishingAbilitySlotState.Unlocked;
        if (boatLevel >= unlock.boatLevelRequire) return FishingAbilitySlotState.Unlockable;
        return index == 0 || learned(unlocks[index - 1].ability.id) ? FishingAbilitySlotState.Next : FishingAbilitySlotState.None;
    }
}
