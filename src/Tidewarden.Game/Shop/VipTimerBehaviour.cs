using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Shop;

/// <summary>The VIP time left while there is some; once it has run out, the note that it has ended.</summary>
public sealed class VipTimerBehaviour : Ticker
{
    public GameObject timer = null!;
    public Label label = null!;
    public GameObject timeEnd = null!;

    public VipTimerBehaviour() => TickTime = 1f;

    protected override void Tick()
    {
        var ux = UxService.instance;
        if (ux.gameItemDataCache.cache is null) return;
        var rest = ux.GetRestTimeVip();
        var vip = rest > TimeSpan.Zero;
        timer.SetActive(vip);
        timeEnd.SetActive(!vip);
        if (vip) label.text = LocalizationService.instance.GetLocalizedTextFormatted(LocCodes.VipRestTime, TextFormat.GetRestTimeStringFormated(rest, true));
    }

    public void ForceTick() => Tick();
}
