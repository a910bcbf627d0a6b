using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Physics;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Hub.Decor;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Port.Pedia;

/// <summary>
/// The encyclopedia's viewing level on the combat stage: its set-up and exit, and the exhibit, a copy of an
/// enemy's template standing still and turning slowly in front of the combat camera.
/// </summary>
public sealed class PediaService : Service<PediaService>
{
    /// <summary>The model shown and the enemy it shows.</summary>
    public readonly record struct PediaView(GameObject? go, string id);

    /// <summary>Seconds of one full turn of the exhibit.</summary>
    public float turnSeconds = 8f;

    /// <summary>The longest an exhibit is shown: a boss, as long as the field is wide in a fight, is shown smaller to fit beside the page.</summary>
    public float maxExhibitLength = 7.5f;

    /// <summary>The combat stage: the exhibit stands on it, its place counted from it as the camera's is.</summary>
    public Transform? stage;

    /// <summary>The scene's object templates, the same the pools copy: an exhibit needs no pool of its own.</summary>
    public ScenePrefabs? templates;

    /// <summary>The soft light behind the exhibit, on only in the encyclopedia.</summary>
    public GameObject? backgroundLight;

    private PediaView _view;

    private static PediaConfig config => ConfigService.instance.pediaConfig;

    public PediaView view => _view;

    /// <summary>The viewing level has started: its popup, a fresh drift of the sea, the boat's and the background's lights.</summary>
    public void SetupPedia()
    {
        WindowService.instance.ShowPediaPanelPopup();
        LevelService.instance.mmt?.RandomizeScroll(scene.Random);
        CombatService.instance.playerShip?.OpenLights();
        backgroundLight?.SetActive(true);
    }

    /// <summary>Back to the port: the way every fight is left, unpaused, with the exhibit and its light gone.</summary>
    public void ExitPedia()
    {
        WindowService.instance.HideAllWindows();
        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Normal);
        LevelService.instance.LeaveLevel();
        backgroundLight?.SetActive(false);
        DeleteView();
    }

    /// <summary>Shows the enemy's model, keeping the one shown when it is already this enemy's.</summary>
    public void SetView(EnemyPrototype enemy)
    {
        if (_view.go is { destroyed: false } shown && _view.id == enemy.id)
        {
            shown.SetActive(true);
            return;
        }

        DeleteView();
        if (templates is null || stage is null || !templates.Contains(enemy.id))
        {
            Log.Error("Pedia: no template for the enemy " + enemy.id);
            return;
        }

        var go = scene.Instantiate(templates.Get(enemy.id), stage, "Pedia " + enemy.id);
        go.transform.localPosition = config.enemyPos;
        go.transform.localRotation = EulerAngles.ToQuaternion(new Vector3(0f, 90f, 0f));
        var length = ConfigService.instance.combatConfig.levelFieldParam.sizeLengthFactor * enemy.setup.sizeFactor;
        if (length > maxExhibitLength) go.transform.localScale = new Vector3(maxExhibitLength / length);
        MakeExhibit(go);
        go.AddComponent(new Spinning { axis = Vector3.UnitY, degreesPerSecond = 360f / turnSeconds });
        go.SetActive(true);
        _view = new PediaView(go, enemy.id);
    }

    public void DeleteView()
    {
        if (_view.go is { destroyed: false } go) scene.Destroy(go);
        _view = default;
    }

    /// <summary>The first page of this enemy, none when the encyclopedia has no page for it.</summary>
    public PediaPrototype? GetPrototype(string id) => config.pedias.Find(p => p.id == id);

    // A still exhibit: nothing of the fight runs on it, nothing can touch it, and its warnings and turrets rest.
    private static void MakeExhibit(GameObject go)
    {
        var units = new List<Unit>();
        go.GetComponentsInChildren(units, includeInactive: true);
        foreach (var unit in units)
        {
            unit.ResetSpecialModules();
            unit.enabled = false;
        }

        var parts = new List<UnitComponent>();
        go.GetComponentsInChildren(parts, includeInactive: true);
        foreach (var part in parts) part.enabled = false;
        var volumes = new List<Collider>();
        go.GetComponentsInChildren(volumes, includeInactive: true);
        foreach (var volume in volumes) volume.enabled = false;
    }
}
