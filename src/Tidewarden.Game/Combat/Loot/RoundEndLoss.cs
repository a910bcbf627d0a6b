using Tidewarden.Game.Presentation;

namespace Tidewarden.Game.Combat;

/// <summary>The one place a sunk boat without a revive ends its run: the round-end window, as a loss.</summary>
public static class RoundEndLoss
{
    public static void Show() => WindowService.instance.ShowRoundEnd(false);
}
