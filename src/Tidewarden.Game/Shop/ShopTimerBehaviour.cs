using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Shop;

/// <summary>A countdown label of the shops: to the next shop refresh, or to the next festival.</summary>
public sealed class ShopTimerBehaviour : Ticker
{
    public enum TimerType { None = 0, ShopRefresh = 1, EventChange = 2 }

    public TimerType timerType;
    public Label label = null!;

    /// <summary>The label's format, "{0}" the time left.</summary>
    public string formatCode = "";

    public ShopTimerBehaviour() => TickTime = 1f;

    // Behind a faded-out window the countdown is not seen, so it is not written every second; opening the shop
    // writes it at once (ForceTick).
    protected override void Tick()
    {
        if (CanvasGroup.Resolve(gameObject).alpha > 0f) Show();
    }

    public void ForceTick() => Show();

    private void Show()
    {
        var ux = UxService.instance;
        if (ux.gameItemDataCache.cache is null) return;
        TimeSpan? left = timerType switch
        {
            TimerType.ShopRefresh => ux.GetShopRefreshTimer(),
            TimerType.EventChange => ux.GetEventTimer(ux.GetEventCount() + 1),
            _ => null,
        };
        label.text = left is { } time
            ? LocalizationService.instance.GetLocalizedTextFormatted(formatCode, TextFormat.GetRestTimeStringFormated(time, timerType == TimerType.EventChange))
            : "";
    }
}
