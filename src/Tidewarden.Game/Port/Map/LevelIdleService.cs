using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Port.Map;

/// <summary>
/// The idle chest of the map: rewards drawn for every whole minute away since the last claim, up to the cap,
/// more draws a minute as stars are won.
/// </summary>
public sealed class LevelIdleService : Service<LevelIdleService>
{
    private static readonly string[] ClaimSounds = ["reward", "pay1", "pay2"];

    private static LevelConfig config => ConfigService.instance.levelConfig;
    private static UxService ux => UxService.instance;

    public TimeSpan GetDeltaTime() => ux.now - ux.game.idleClaimedDate;

    public int GetValidMinutes() => IdleRewardRules.ValidMinutes(GetDeltaTime(), config.maxIdleHours);

    public float GetIdleTimePercent() => IdleRewardRules.Fill(GetValidMinutes(), config.maxIdleHours);

    /// <summary>Gives what has accrued and restarts the clock; with nothing accrued, says so and keeps the clock.</summary>
    public bool TryClaimReward()
    {
        var minutes = GetValidMinutes();
        if (minutes <= 0)
        {
            MapWindowBehaviour.instance?.ShowFloatingText(LocalizationService.instance.GetLocalizedText(LocCodes.MNI_IdleNotEnough));
            return false;
        }

        GiveIdleRewards(minutes);
        ResetTime();
        MapWindowBehaviour.instance?.RefreshIdle();
        return true;
    }

    public void GiveIdleRewards(int validMinutes)
    {
        var rewards = GetIdleRewards(validMinutes);
        foreach (var item in rewards) ux.AddItem(item);
        SoundService.instance?.Play(ClaimSounds);
        var texts = LocalizationService.instance;
        WindowService.instance.ShowItemsPopup(new ItemsPopup.ItemsPopupData
        {
            items = rewards,
            title = texts.GetLocalizedText(LocCodes.MNI_IdleRewardTitle),
            content = texts.GetLocalizedTextFormatted(LocCodes.MNI_IdleRewardContent,
                TextFormat.GetRestTimeStringFormated(TimeSpan.FromMinutes(validMinutes), false)),
            hasBtnOk = true,
        });
    }

    /// <summary>One pick from the pool per draw, complex entries opened into what they stand for, equal ids summed.</summary>
    public List<Item> GetIdleRewards(int validMinutes)
    {
        var pool = config.idleRewards;
        var draws = IdleRewardRules.Draws(validMinutes, config.idleRewardCountPerMinute.GetValue(LevelService.instance.GetStarCount()));
        var items = ConfigService.instance.itemConfig;
        var token = ux.GetEventTokenId();
        var result = new List<Item>();
        for (var i = 0; i < draws && pool.Count > 0; i++)
        {
            var entry = pool[scene.Random.Range(0, pool.Count)];
            var parts = items.IsComplex(entry.id) ? items.ParseComplexItem(entry.id, entry.n, token, scene.Random) : null;
            result = ItemService.MergeItems(parts is { Count: > 0 } ? parts : [entry], result);
        }

        return result;
    }

    public void ResetTime()
    {
        var game = ux.game;
        game.idleClaimedDate = IdleRewardRules.ClaimClock(ux.now, game.idleClaimedDate);
        ux.SaveGameData();
    }
}
