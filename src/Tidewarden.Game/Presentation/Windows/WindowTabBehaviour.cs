using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>One tab of a strip: its on and off looks (two objects, or two pictures on one image) and the page it shows.</summary>
public sealed class WindowTabBehaviour : Component
{
    public GameObject? tabOn;
    public GameObject? tabOff;

    /// <summary>The page shown while the tab is on; a tab may have none.</summary>
    public GameObject? content;

    public string spOn = "";
    public string spOff = "";
    public Image? img;
    public bool useSpriteSwap;

    public bool isOn { get; private set; }

    public void On() => Switch(true);

    public void Off() => Switch(false);

    private void Switch(bool on)
    {
        isOn = on;
        if (useSpriteSwap)
        {
            if (img is not null) img.spriteId = on ? spOn : spOff;
        }
        else
        {
            tabOn?.SetActive(on);
            tabOff?.SetActive(!on);
        }

        content?.SetActive(on);
    }
}
