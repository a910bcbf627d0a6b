using Tidewarden.Engine;
using Tidewarden.Engine.UI;

namespace Tidewarden.Game.Presentation;

/// <summary>An on/off switch of the settings: its crossed-out mark shows while it is off.</summary>
public sealed class StandardOption : Component
{
    public Button button = null!;
    public GameObject ban = null!;

    public bool isOn => !ban.activeSelf;

    public void Show(bool on) => ban.SetActive(!on);
}
