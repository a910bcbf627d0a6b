using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Items.Popups;
using Tidewarden.Game.Persistence.Login;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Mail;
using Tidewarden.Game.Presentation.Settings;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// Holds every window and popup of the scene and opens them. Windows of features still to come are empty
/// references that the hiding calls skip.
/// </summary>
public sealed class WindowService : Service<WindowService>
{
    public MailBoxPopup mailBoxPopup = null!;
    public SettingsPopup settingsPopup = null!;
    public ConfirmBoxPopup confirmBoxPopup = null!;
    public PausePopup pausedPopup = null!;
    public ItemsPopup itemsPopup = null!;
    public ItemPopup itemPopup = null!;
    public AmountSelectPopup amountSelectPopup = null!;
    public Port.Pedia.PediaPanelPopup? pediaPanelPopup;
    public Shop.CommodityPopup? commodityPopup;

    public WindowBehaviour? map;
    public WindowBehaviour? town;
    public WindowBehaviour? merchant;
    public WindowBehaviour? ship;
    public WindowBehaviour? fishing;
    public WindowBehaviour? workshop;
    public WindowBehaviour? inventory;
    public LoginWindowBehaviour login = null!;
    public WindowBehaviour? roundEnd;
    public Progression.Abilities.CombatAbilityPopup? combatAbilityPopup;
    public Progression.Abilities.CombatAbilitiesPopup? combatAbilitiesPopup;

    /// <summary>The fade and touch switch of the port's main buttons.</summary>
    public CanvasGroup cgBtns = null!;

    public MainButtonsBehaviour mainButtons = null!;

    public void ShowLogin() => login.Show();

    public void ShowInventory() => inventory?.Show();

    public void ShowMailBoxPopup()
    {
        mailBoxPopup.Setup();
        mailBoxPopup.Show();
    }

    public void ShowItemPopup(ItemPopup.ItemPopupData data)
    {
        itemPopup.Setup(data);
        itemPopup.Show();
    }

    public void ShowAmountSelectPopup(Item item, ItemPopup p)
    {
        amountSelectPopup.Setup(item, p);
        amountSelectPopup.Show();
    }

    public void ShowAmountSelectPopup(Item item, ItemPopup p, int max)
    {
        amountSelectPopup.Setup(item, p, max);
        amountSelectPopup.Show();
    }

    public void ShowCommodityPopup(Shop.CommodityPopupData data)
    {
        if (commodityPopup is null) return;
        commodityPopup.Setup(data);
        commodityPopup.Show();
    }

    /// <summary>How many of a commodity to buy, up to what the holdings pay for.</summary>
    public void ShowAmountSelectPopup(ItemPrototype commodity, IAmountTarget popup, int max)
    {
        amountSelectPopup.Setup(commodity, popup, max);
        amountSelectPopup.Show();
    }

    public void ShowConfirmBoxPopup(ConfirmBoxPopup.ConfirmBoxData data)
    {
        confirmBoxPopup.Setup(data);
        confirmBoxPopup.Show();
    }

    /// <summary>Settings with the button back to the login window (from the port).</summary>
    public void ShowSettingsPopup()
    {
        settingsPopup.Setup(true);
        settingsPopup.Show();
    }

    public void ShowSettingsWithoutExitPopup()
    {
        settingsPopup.Setup(false);
        settingsPopup.Show();
    }

    /// <summary>The round end of the running level, as a win or as a loss.</summary>
    public void ShowRoundEnd(Progression.RoundEnd.RoundEndResult result) => (roundEnd as Progression.RoundEnd.RoundEndWindowBehaviour)?.ShowRoundEnd(result);

    public void ShowCombatAbilityPopup(CombatAbilityPrototype proto, bool isNewUnlocked, Action? action)
    {
        if (combatAbilityPopup is null) return;
        combatAbilityPopup.Setup(proto, isNewUnlocked, action);
        combatAbilityPopup.Show();
    }

    /// <summary>The abilities picked in this level (true) or the whole pool (false).</summary>
    public void ShowCombatAbilitiesPopup(bool isProceededOrPool)
    {
        if (combatAbilitiesPopup is null) return;
        combatAbilitiesPopup.Setup(isProceededOrPool);
        combatAbilitiesPopup.Show();
    }

    /// <summary>The encyclopedia's page, at the page last looked at.</summary>
    public void ShowPediaPanelPopup()
    {
        if (pediaPanelPopup is null) return;
        pediaPanelPopup.Setup();
        pediaPanelPopup.Show();
    }

    public void ShowItemsPopup(ItemsPopup.ItemsPopupData data)
    {
        itemsPopup.Setup(data);
        itemsPopup.Show();
    }

    /// <summary>Pauses with the pause popup, except in the port and while the way back to it is under way.</summary>
    public void ShowPausedPopup()
    {
        var flow = GameFlowService.instance;
        if (flow.windowState == GameFlowService.WindowState.Main) return;
        if (flow.gameFlowEvent == GameFlowService.GameFlowEvent.GoToPort) return;
        pausedPopup.Setup();
        pausedPopup.Show();
    }

    /// <summary>Hides every full-screen window, in a fixed order; popups stay.</summary>
    public void HideAllWindows()
    {
        WindowBehaviour?[] windows = [login, map, town, merchant, ship, fishing, workshop, inventory, roundEnd];
        foreach (var window in windows) window?.Hide();
    }

    /// <summary>Entering combat: the port's bar, buttons and windows go.</summary>
    public void OnCambatView()
    {
        MainHudBehaviour.instance.Hide();
        HideMainButtons();
        HideAllWindows();
        Port.Missions.MissionService.instance.SyncUi();
    }

    /// <summary>Back in the port: the fight's display goes; the bar in its default mode, the main buttons and the islands refreshed, the buttons shown.</summary>
    public void OnPortView()
    {
        LevelHudBehaviour.instance?.Hide();
        MainHudBehaviour.instance.RefreshToDefault();
        mainButtons.RefreshDisplay();
        Hub.MainSceneManager.instance.Refresh();
        ShowMainButtons();
    }

    public void ShowMainButtons() => cgBtns.Set(true);

    public void HideMainButtons() => cgBtns.Set(false);
}
