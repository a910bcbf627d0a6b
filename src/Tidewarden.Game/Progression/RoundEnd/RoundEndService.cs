using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.LootAndRevive;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Progression.RoundEnd;

/// <summary>
/// The one place a run ends, won (the last wave cleared) or lost (a refused revive, a retreat). Once decided,
/// nothing of the fight can still change it: the pending death and its revive offer are cancelled and the loot
/// in flight is collected; then everything the round gives is paid and written at once, and the window shows it.
/// </summary>
public sealed class RoundEndService : Service<RoundEndService>
{
    /// <summary>The experience arrives in this many installments, as its bar fills.</summary>
    public int expFlowCount = 10;

    public void EndRound(bool win)
    {
        if (LevelService.instance.runtimeLevel is not { } run)
        {
            Log.Warning("EndRound without a running level");
            return;
        }

        if (!run.TryEnd()) return;

        // Nothing to pay into before a slot is chosen.
        if (UxService.instance is not { accountId: > 0, gameDataCache.cache: not null })
        {
            Log.Warning("EndRound without a selected account");
            return;
        }

        Log.Info("Round end: " + (win ? "won " : "lost ") + run.id);
        GameFlowService.instance.CancelEvent(GameFlowService.GameFlowEvent.OnPlayerDead);
        ReviveService.instance.CancelOffer();
        CombatService.instance.CollectLoot();
        var result = RoundEndPayout.Pay(run, win, expFlowCount);
        // Handed to the store now rather than at the next frame's flush, so the win goes to the disk at once.
        UxService.instance.FlushDirtyRecords();
        WindowService.instance.ShowRoundEnd(result);
    }
}
