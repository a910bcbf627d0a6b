using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Progression.Abilities;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Progression.Talents;

/// <summary>
/// The account's talents: learning a level for a point, the reset and its rising price, and what the learned
/// talents give the boat (values for the talent layer, abilities for the pool). Records appear on first access.
/// </summary>
public sealed class TalentService : Service<TalentService>
{
    /// <summary>The service while an account is open; the attribute layers also run without a scene or a slot.</summary>
    public static TalentService? current => Current is { } service && UxService.instance is { accountId: > 0 } ? service : null;

    private static TalentConfig config => ConfigService.instance.talentConfig;
    private static UxService ux => UxService.instance;

    public TalentPrototype? GetPrototype(string id) => config.list.Find(p => p.id == id);

    public IEnumerable<TalentPrototype> GetPrototypes(TalentCategory category) => config.list.Where(p => p.category == category);

    public List<TalentItem> GetItems() => ux.game.talentItems;

    public TalentItem GetItem(string id)
    {
        var items = GetItems();
        if (items.Find(i => i.id == id) is { } item) return item;
        item = new TalentItem { id = id };
        items.Add(item);
        ux.SaveGameData();
        return item;
    }

    public int GetLevel(string id) => GetItems().Find(i => i.id == id)?.saveData.level ?? 0;

    public int GetTalentPoint() => ux.game.talentPoint;

    public LearnTalentResult LearnTalent(string id, bool consume)
    {
        var proto = GetPrototype(id);
        if (proto is null) return new LearnTalentResult(false, false, false, true);
        var record = GetItem(id);
        var result = TalentRules.CheckLearn(proto, record.saveData.level, GetTalentPoint(), GetLevel);
        if (!result.suc || !consume) return result;
        record.saveData.level++;
        ux.game.talentPoint--;
        OnTalentsChanged();
        return result;
    }

    /// <summary>Sets the talent back to level 0 and answers the level it had.</summary>
    public int RevertTalent(string id)
    {
        var record = GetItem(id);
        var level = record.saveData.level;
        record.saveData.level = 0;
        return level;
    }

    /// <summary>Every level back to 0 and every spent point back to the account; the price is the caller's.</summary>
    public void ResetAllTalents()
    {
        var levels = GetItems().Select(i => i.id).ToList().Select(RevertTalent).ToList();
        ux.game.talentPoint += TalentRules.Refund(levels);
        OnTalentsChanged();
    }

    public Item GetResetPrice() => TalentRules.ResetPrice(config.resetDiamondPrices, ux.game.resetTalentCount);

    /// <summary>
    /// The reset the player asked for: the price, the count and the refund in one change, written in the same
    /// flush; a price that cannot be paid changes nothing.
    /// </summary>
    public bool PayAndResetAll()
    {
        if (!ItemService.instance.IsPriceAffordable(GetResetPrice(), true).success) return false;
        ux.game.resetTalentCount++;
        ResetAllTalents();
        return true;
    }

    public int GetAssignedTps() => config.list.Sum(p => GetItem(p.id).saveData.level);

    public int GetAssignedTpsOfCategory(TalentCategory category) => GetPrototypes(category).Sum(p => GetItem(p.id).saveData.level);

    /// <summary>The abilities of the learned talents that grant one, for the pool.</summary>
    public IEnumerable<string> GetGrantedAbilities() =>
        GetItems().Where(i => i.saveData.level > 0).Select(i => GetPrototype(i.id)?.GetStringValue() ?? "")
            .Where(id => id.Length > 0).ToList();

    /// <summary>Each learned talent's value at its level, for the talent layer.</summary>
    public IEnumerable<(string id, int value)> GetLearnedValues() =>
        GetItems().Select(i => (i.id, GetPrototype(i.id)?.GetIntValue(i.saveData.level) ?? 0)).ToList();

    private static void OnTalentsChanged()
    {
        CombatAbilityService.current?.RefreshTotalPool();
        ux.SaveGameData();
    }
}
