using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Port.Mail;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// The port's main buttons: settings, always there; the mailbox, with its mark while unread mail waits, the
/// inventory and the rank, each once enough campaign levels are passed.
/// </summary>
public sealed class MainButtonsBehaviour : Component
{
    public Button btnSettings = null!;
    public Button btnMail = null!;
    public GameObject mailAlert = null!;
    public Button btnInventory = null!;

    /// <summary>The player's rank, once there is one to show: until then the port has no such button.</summary>
    public Button? btnRank;

    public void RefreshDisplay()
    {
        btnSettings.gameObject.SetActive(true);
        var gates = ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData;
        var passed = LevelService.instance.GetNextCampaignLevelIndex();
        btnMail.gameObject.SetActive(passed >= gates.mail);
        ShowMailAlert(MailService.instance.GetUnreadCount() > 0);
        btnInventory.gameObject.SetActive(passed >= gates.inv);
        btnRank?.gameObject.SetActive(passed >= gates.rank);
    }

    public void ShowMailAlert(bool shown) => mailAlert.SetActive(shown);

    public void OnClickSettings()
    {
        UiSounds.Play(UiSounds.Tap);
        WindowService.instance.ShowSettingsPopup();
    }

    public void OnClickMail()
    {
        UiSounds.Play(UiSounds.Tap);
        WindowService.instance.ShowMailBoxPopup();
    }

    public void OnClickInventory()
    {
        UiSounds.Play(UiSounds.Tap);
        WindowService.instance.ShowInventory();
    }
}
