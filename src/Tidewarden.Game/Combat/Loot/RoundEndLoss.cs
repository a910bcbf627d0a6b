using Tidewarden.Engine;

namespace Tidewarden.Game.Combat;

/// <summary>
/// The one place a sunk boat without a revive ends its run. The round-end window takes this over; until it
/// exists the loss is logged and the boat goes back to the port, so a run never stays stuck on a sunk boat.
/// </summary>
public static class RoundEndLoss
{
    public static void Show()
    {
        Log.Info("Round end: lost " + (LevelService.instance.runtimeLevel?.id ?? ""));
        LevelService.instance.LeaveLevel();
    }
}
