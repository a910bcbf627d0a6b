using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Progression.Attributes;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Progression.Abilities;

/// <summary>
/// The combat abilities this account can be offered (<see cref="totalPool"/>) and those picked in the running
/// level (<see cref="selectedPool"/>, never saved).
/// </summary>
public sealed class CombatAbilityService : Service<CombatAbilityService>
{
    /// <summary>The re-roll: picking it draws a new offer instead of taking effect.</summary>
    public const string Reboot = "ca_Reboot";

    public List<string> totalPool = [];
    public List<string>? selectedPool;

    /// <summary>The service when the scene has one; the attribute layers also run without a scene.</summary>
    public static CombatAbilityService? current => Current;

    private static CombatAbilityConfig config => ConfigService.instance.combatAbilityConfig;

    public List<CombatAbilityPrototype> GetPrototypes() => config.cabs;

    public CombatAbilityPrototype? GetPrototype(string id) => config.cabs.Find(p => p.id == id);

    public List<string> toSelectPool => totalPool.Where(id => selectedPool?.Contains(id) != true).ToList();

    public List<string> toSelectPoolNonBackup => toSelectPool.Where(id => !IsBackup(id)).ToList();

    public void RefreshTotalPool() =>
        totalPool = CombatAbilityPool.Build(config.cabs, LevelService.instance.GetNextCampaignLevelIndex(),
            TalentAbilities(), CardAbilities());

    public void ResetSelectedPool() => selectedPool = [];

    public void RefreshAndReset()
    {
        RefreshTotalPool();
        ResetSelectedPool();
    }

    public void AddToSelectedPool(string id)
    {
        selectedPool ??= [];
        if (!selectedPool.Contains(id)) selectedPool.Add(id);
    }

    public List<string>? Get3ToSelect(int insertMax) =>
        CombatAbilityPool.Get3ToSelect(toSelectPool, IsBackup, config.backupCab, insertMax, scene.Random);

    /// <summary>
    /// Keeps a confirmed pick for the level and makes it take effect at once. The re-roll card has no effect of
    /// its own: it answers the new offer, drawn now so that it is already out of it.
    /// </summary>
    public List<string>? ConfirmPick(string id)
    {
        AddToSelectedPool(id);
        if (id == Reboot) return Get3ToSelect(CombatAbilityPool.OfferSize);
        ValidateSelected(id);
        return null;
    }

    /// <summary>A pick takes effect: the live attributes are rebuilt, the combat layer last.</summary>
    public void ValidateSelected(string id) =>
        CombatService.instance.RefreshPlayerAttri(PlayerAttributes.PlayerAttriLayer.Ship);

    private bool IsBackup(string id) => GetPrototype(id)?.isBackup == true;

    /// <summary>The abilities the learned talents grant; without an account no talent adds to the pool.</summary>
    private static IEnumerable<string> TalentAbilities() => Talents.TalentService.current?.GetGrantedAbilities() ?? [];

    private static IEnumerable<string> CardAbilities()
    {
        if (UxService.instance is not { accountId: > 0 } ux) return [];
        return UnlockCards().Where(card => ux.GetItemAmount(card.id) > 0).Select(card => card.abilityId).ToList();
    }

    private static IEnumerable<Items.UnlockCabItemPrototype> UnlockCards() =>
        config.cabItems
            .Select(id => Items.ItemService.instance.GetPrototype(id, false))
            .OfType<Items.UnlockCabItemPrototype>();
}
