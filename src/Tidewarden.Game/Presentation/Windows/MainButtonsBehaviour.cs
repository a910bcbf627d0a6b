using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// The port's main buttons: settings, always there, and the inventory once enough campaign levels are passed.
/// </summary>
public sealed class MainButtonsBehaviour : Component
{
    public Button btnSettings = null!;
    public Button btnInventory = null!;

    public void RefreshDisplay()
    {
        btnSettings.gameObject.SetActive(true);
        var gates = ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData;
        btnInventory.gameObject.SetActive(LevelService.instance.GetNextCampaignLevelIndex() >= gates.inv);
    }

    public void OnClickSettings()
    {
        UiSounds.Play(UiSounds.Tap);
        WindowService.instance.ShowSettingsPopup();
    }

    public void OnClickInventory()
    {
        UiSounds.Play(UiSounds.Tap);
        WindowService.instance.ShowInventory();
    }
}
