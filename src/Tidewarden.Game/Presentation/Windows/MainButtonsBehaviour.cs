using Tidewarden.Engine;
using Tidewarden.Engine.UI;

namespace Tidewarden.Game.Presentation;

/// <summary>The port's main buttons beside the top bar; the settings button is always there.</summary>
public sealed class MainButtonsBehaviour : Component
{
    public Button btnSettings = null!;

    public void RefreshDisplay() => btnSettings.gameObject.SetActive(true);

    public void OnClickSettings()
    {
        UiSounds.Play(UiSounds.Tap);
        WindowService.instance.ShowSettingsPopup();
    }
}
