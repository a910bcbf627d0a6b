using System.Numerics;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Hub;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Shell.Startup;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Hub;

/// <summary>A port reached by the login window, with campaign progress and ship abilities set as a save would hold them.</summary>
public abstract class PortSceneTest(Action<Tidewarden.Game.Scene.GameContent>? adjustContent = null) : SceneTestBase(adjustContent)
{
    protected static MainSceneManager Port => MainSceneManager.instance;
    protected static GameData Record => UxService.instance.gameDataCache.cache!;
    protected static PortCamera Camera => CameraControllerBehaviour.instance.port;

    protected static T Island<T>() where T : IslandBehaviour => IslandBehaviour.islands.OfType<T>().Single();

    protected void LogIn()
    {
        SlotLogin.TapFirstSlot(Game);
        Game.StepSeconds(3f);
    }

    /// <summary>The first campaign levels passed, in order.</summary>
    protected static void Pass(int levels)
    {
        var campaign = Tidewarden.Game.Config.ConfigService.instance.levelConfig.campaignLevels;
        for (var i = 0; i < levels; i++) LevelService.instance.GetLevelItem(campaign[i].id).saveData.highScore = 10;
    }

    protected static void Learn(params string[] abilityIds) =>
        Record.shipItems.Add(new ShipItem { id = "ship1", saveData = { unlocked = true, unlockedAbilities = [.. abilityIds] } });

    /// <summary>Back from a fight as the camera brings the player: the port re-entry, then time for the islands to settle.</summary>
    protected void ReturnToPort()
    {
        StartGameService.instance.OnReEnterPort();
        Game.StepSeconds(3f);
    }

    protected Vector2 ScreenOf(Vector3 world)
    {
        var p = CameraControllerBehaviour.instance.portCam.WorldToScreenPoint(world, Game.Scene.ScreenSize);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Where a player taps to hit the island: the middle of its picking volume on the screen.</summary>
    protected Vector2 ScreenOf(IslandBehaviour island) => ScreenOf(island.transform.Find(IslandsBuilder.PickName)!.position);

    protected void TapIsland(IslandBehaviour island)
    {
        Game.Host.Tap(ScreenOf(island));
        Game.Step();
    }
}
