using Tidewarden.Game.Presentation.Windows;
using HudMode = Tidewarden.Game.Presentation.Windows.MainHudBehaviour.MainHudMode;

namespace Tidewarden.Game.Shop;

/// <summary>
/// A window of shops behind tabs: the town (general, material and purchase shops) or the merchant (the festival
/// board, the exchange and the VIP shop). A tab's grid is drawn afresh each time it shows, and the top bar
/// shows what the tab is paid in.
/// </summary>
public sealed class ShopWindowBehaviour : WindowBehaviour
{
    public WindowTabsBehaviour tabs = null!;

    /// <summary>The grid of each tab, in tab order; none for a tab without a shop (the festival board).</summary>
    public List<ShopGridBehaviour?> grids = [];

    /// <summary>The top bar's mode on each tab, in tab order.</summary>
    public List<HudMode> hudModes = [];

    public EventBoardBehaviour? eventBoard;
    public List<ShopTimerBehaviour> timers = [];
    public VipTimerBehaviour? vipTimer;

    public int currentTab => tabs.GetCurrentTab() - 1;

    protected override void Awake()
    {
        base.Awake();
        tabs.onTabChanged = OnTabChanged;
    }

    /// <summary>Fills the tab that is on again (a new language, a purchase elsewhere).</summary>
    public override void Setup()
    {
        base.Setup();
        OnTabChanged(currentTab);
    }

    /// <summary>Always opens on the first tab.</summary>
    public override void Show()
    {
        base.Show();
        tabs.SetTab(0);
        WindowService.instance.HideMainButtons();
    }

    public override void Hide()
    {
        foreach (var grid in grids) grid?.SetDisplaying(false);
        base.Hide();
    }

    public override void OnClickBtnClose()
    {
        base.OnClickBtnClose();
        MainHudBehaviour.instance.RefreshToDefault();
        WindowService.instance.ShowMainButtons();
    }

    public override void OnEscape() => OnClickBtnClose();

    public ShopGridBehaviour? GridOf(ShopService.ShopCategory category) => grids.Find(g => g?.shopCategory == category);

    private void OnTabChanged(int index)
    {
        for (var i = 0; i < grids.Count; i++)
        {
            grids[i]?.SetDisplaying(i == index);
            if (i == index) grids[i]?.Refresh();
        }

        if (index < hudModes.Count)
        {
            MainHudBehaviour.instance.SetMode(hudModes[index]);
            MainHudBehaviour.instance.Show();
        }

        if (grids.Count > index && grids[index] is null) eventBoard?.Refresh();
        foreach (var timer in timers) timer.ForceTick();
        vipTimer?.ForceTick();
    }
}
