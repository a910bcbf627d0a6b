using Tidewarden.Engine;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Persistence.Login;

namespace Tidewarden.Desktop.Options;

/// <summary>
/// For smoke runs and screenshots (--enter-level): on the first frame, chooses account slot 1 (a new game when
/// it is empty) and enters the level as the play island does ("Pedia": the encyclopedia, as its map node does),
/// then leaves the scene alone.
/// </summary>
public sealed class LevelEntryAtStart : Component
{
    public string levelId = "";

    private bool _done;

    protected override void Update()
    {
        if (_done) return;
        _done = true;
        LoginWindowBehaviour.instance.OnSelected(1);
        if (levelId == RuntimeLevel.PediaId)
        {
            LevelService.instance.EnterPediaLevel();
            return;
        }

        if (LevelService.instance.GetPrototype(levelId) is null)
        {
            Log.Error($"--enter-level: there is no level '{levelId}'; staying in the port.");
            return;
        }

        LevelService.instance.EnterCampaignLevel(levelId);
    }
}
