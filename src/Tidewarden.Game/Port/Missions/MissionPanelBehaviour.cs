using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Port.Missions;

/// <summary>The two mission lines of the port: the mainline above, the daily below.</summary>
public sealed class MissionPanelBehaviour : Service<MissionPanelBehaviour>
{
    public MissionPanelItemBehaviour ml = null!;
    public MissionPanelItemBehaviour dl = null!;

    public void Hide()
    {
        ml.Show(null, null);
        dl.Show(null, null);
    }
}
