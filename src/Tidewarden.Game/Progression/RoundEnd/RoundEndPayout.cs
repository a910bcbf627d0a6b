using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Mail;

namespace Tidewarden.Game.Progression.RoundEnd;

/// <summary>
/// Decides and pays a round end in one go: the play counted against the daily chances, the experience with
/// its level-ups and their rewards, on a win the stars, the level record and the first-pass reward, then the
/// loot with its gold bonus. A lost round pays experience and loot only.
/// </summary>
public static class RoundEndPayout
{
    public static RoundEndResult Pay(RuntimeLevel run, bool win, int expInstallments)
    {
        var ux = UxService.instance;
        var passedBefore = run.levelItem?.saveData.isPassed == true;
        var result = new RoundEndResult
        {
            levelId = run.id, win = win, score = run.score, maxScore = run.maxScore, playLimitOn = DailyPlayChances.IsLimitEnabled(),
        };
        LevelPlayRecord.RecordLevelPlayed(run, win, passedBefore);
        foreach (var entry in run.totalLoot)
        {
            if (entry.id == ItemIds.Exp) result.exp = entry.n;
            else result.loot.Add(new Item(entry.n, entry.id));
        }

        PayExperience(ux, result, expInstallments);
        if (result.scoresStars) PayRecord(run, result, passedBefore);
        PayLoot(ux, result);
        ux.SaveGameData();
        ux.SaveGameItemData();

        var levels = LevelService.instance;
        result.nextLevelOffered = RoundEndRules.IsNextLevelOffered(win, levels.GetCampaignLevelIndex(run.id),
            levels.GetNextCampaignLevelIndex(), levels.HasNextCampaignLevel(), run.levelProto?.disableNextLevel == true);
        return result;
    }

    // In installments, as the bar shows it: a gain raises the level at most once, so a large one crosses
    // several levels only when it arrives in parts.
    private static void PayExperience(UxService ux, RoundEndResult result, int installments)
    {
        var game = ux.gameDataCache.cache!;
        result.expBefore = (game.playerLevel, game.exp);
        if (result.exp <= 0) return;

        result.expPercent = ux.GetItemAmount(ItemIds.FlagExp);
        result.expBonus = MathGame.GetPercentage(result.exp, result.expPercent);
        foreach (var amount in RoundEndRules.ExpInstallments(result.exp + result.expBonus, installments))
        {
            ux.AddItem(ItemIds.Exp, amount);
            result.expSteps.Add((game.playerLevel, game.exp));
        }

        if (!result.leveledUp) return;
        // Paid level by level as the experience went in; the window shows them together.
        var param = ConfigService.instance.combatConfig.playerParam;
        result.levelupRewards = RoundEndRules.LevelupRewardsBetween(result.levelBefore, result.levelAfter,
            param.minLevelFromToGainTalentPoint, param.levelUpBaseReward);
    }

    private static void PayRecord(RuntimeLevel run, RoundEndResult result, bool passedBefore)
    {
        var config = ConfigService.instance.levelConfig;
        result.stars = RoundEndRules.StarCount(result.score, result.maxScore, config.score3StarRatio, config.score2StarRatio);
        if (run.levelItem is not { } item) return;
        result.recordRaised = RoundEndRules.RaiseRecord(ref item.saveData, result.score, result.stars);
        if (!result.recordRaised || passedBefore) return;
        result.firstPass = true;
        PayFirstPassReward(run, result);
    }

    /// <summary>Unlock cards go to the inventory at once, everything else by one mail; the card shown is the last one.</summary>
    private static void PayFirstPassReward(RuntimeLevel run, RoundEndResult result)
    {
        if (run.levelProto is not { } proto) return;
        var reward = proto.GetFirstPassReward();
        if (reward.Count == 0) return;
        foreach (var entry in reward)
        {
            if (ItemService.instance.GetPrototype(entry.id, false) is UnlockCabItemPrototype card)
            {
                UxService.instance.AddItem(entry);
                result.firstPassCard = card;
            }
            else
            {
                result.firstPassMailed.Add(entry);
            }
        }

        // A reward of cards only still sends its mail, empty, so the mailbox records every first pass.
        MailService.instance.AddMailLevelPassed(run.id, result.firstPassMailed);
    }

    private static void PayLoot(UxService ux, RoundEndResult result)
    {
        if (result.loot.Find(i => i.id == ItemIds.Gold) is { } gold)
        {
            result.goldPercent = ux.GetItemAmount(ItemIds.FlagGold);
            result.goldBonus = MathGame.GetPercentage(gold.n, result.goldPercent);
            if (result.goldBonus > 0) gold.n += result.goldBonus;
        }

        foreach (var entry in result.loot) ux.AddItem(entry);
    }
}
