using Tidewarden.Engine;
using Tidewarden.Game.Presentation;

namespace Tidewarden.Game.Combat;

/// <summary>The one place a run ends as a loss (a refused revive, a retreat): the round-end window, as a loss.</summary>
public static class RoundEndLoss
{
    public static void Show()
    {
        Log.Info("Round end: lost " + (LevelService.instance.runtimeLevel?.id ?? ""));
        WindowService.instance.ShowRoundEnd(false);
    }
}
