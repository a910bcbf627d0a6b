using Tidewarden.Engine;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Combat.Stage;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Pooling;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Combat.Level;

/// <summary>
/// The running level (<see cref="runtimeLevel"/>, none between levels), level entry and exit, the level event
/// table and the campaign-progress queries of the map and the round end.
/// </summary>
public sealed class LevelService : Service<LevelService>
{
    public RuntimeLevel? runtimeLevel;

    /// <summary>The scrolling water of the side view; every fight gives it a new drift.</summary>
    public SurfaceLine? mmt;

    /// <summary>Every level: those outside the campaign, then the campaign chain. Built on the first frame.</summary>
    public List<LevelPrototype> allLevels = [];

    private string _levelId = "";

    // Complex loot ids being expanded, so one that names itself cannot recurse without end.
    private readonly HashSet<string> _expandingLoot = [];

    private static LevelConfig config => ConfigService.instance.levelConfig;

    private static PlayerShip? boat => CombatService.instance.playerShip;

    public string levelId => _levelId;

    protected override void Start()
    {
        allLevels = [.. config.otherLevels, .. config.campaignLevels];
    }

    // ---- entering and leaving ----

    /// <summary>Sets sail for a campaign level (the next one for an empty id); refused while one is entered.</summary>
    public void EnterCampaignLevel(string s)
    {
        if (IsEnteringOrInLevel()) return;
        _levelId = string.IsNullOrEmpty(s) ? GetCampainLevelId(-1) : s;
        LeavePortForLevel();
    }

    /// <summary>Sets sail for the encyclopedia's viewing level.</summary>
    public void EnterPediaLevel()
    {
        if (IsEnteringOrInLevel()) return;
        Presentation.Windows.WindowService.instance.HideAllWindows();
        _levelId = RuntimeLevel.PediaId;
        LeavePortForLevel();
    }

    /// <summary>Back to the port from a fight (round-end quit, retreat, encyclopedia exit).</summary>
    public void LeaveLevel()
    {
        var flow = GameFlowService.instance;
        if (flow.windowState != GameFlowService.WindowState.Gameplay) return;
        CameraControllerBehaviour.instance.EnterPort();
        ClearLevel();
        flow.SetInputState(GameFlowService.InputState.Forbidden);
        flow.SetWindowState(GameFlowService.WindowState.Main);
    }

    private static bool IsEnteringOrInLevel()
    {
        var flow = GameFlowService.instance;
        return flow.windowState == GameFlowService.WindowState.Gameplay || flow.gameFlowEvent == GameFlowService.GameFlowEvent.GoToCombat;
    }

    // The transition's midpoint switches to the combat view, which queues the flow's combat event and so the level.
    private void LeavePortForLevel()
    {
        ClearLevel();
        CameraControllerBehaviour.instance.LeavePort();
        var flow = GameFlowService.instance;
        flow.SetInputState(GameFlowService.InputState.Forbidden);
        flow.SetWindowState(GameFlowService.WindowState.Gameplay);
    }

    /// <summary>Starts the level chosen by <see cref="SetLevelId"/>: called when the combat view is reached.</summary>
    public void StartLevel()
    {
        // Nothing chosen yet means the campaign's next level, as entering with an empty id does.
        if (string.IsNullOrEmpty(_levelId)) SetupNextCompaignLevel();
        runtimeLevel = new RuntimeLevel(_levelId);
        CombatService.instance.StartTimer();
        // A fresh pool and no picks, then fresh attributes: nothing picked survives from the last level.
        Progression.Abilities.CombatAbilityService.instance.RefreshAndReset();
        CombatService.instance.CreatePlayerAttri();
        // The encyclopedia's level loads no waves: its page and exhibit take their place.
        if (runtimeLevel.isPedia) Port.Pedia.PediaService.instance.SetupPedia();
    }

    /// <summary>Clears the level away: no level runs, the field is swept and the clock stops.</summary>
    public void ClearLevel()
    {
        runtimeLevel = null;
        LevelTutorialService.instance.ResetTuto();
        var ship = boat;
        ship?.ResetPlayerView(false);
        ship?.InitData(false);
        CombatService.instance.ClearUnits();
        CombatService.instance.StopTimer();
        LevelHudBehaviour.instance?.Hide();
    }

    /// <summary>The current wave again from its start, with the field swept and the clock back at 0.</summary>
    public void Revive()
    {
        // A round already decided stays decided.
        if (GameFlowService.instance.windowState != GameFlowService.WindowState.Gameplay || runtimeLevel is not { levelEnd: false }) return;
        Presentation.Audio.SoundService.instance.Play("revive");
        CombatService.instance.ClearUnits();
        LevelHudBehaviour.instance?.SetupForCombat();
        CombatService.instance.StartTimer();
        runtimeLevel.OnRevive();
        var ship = boat;
        ship?.ResetPlayerView(true);
        ship?.InitData(false);
    }

    public void CombatUpdate(float timePassed) => runtimeLevel?.TriggerLevelEvent(timePassed);

    // ---- the event table ----

    public void DispatchLevelEvent(LevelEvent e)
    {
        switch (e.evt)
        {
            case LevelEvents.Init:
                mmt?.RandomizeScroll(scene.Random);
                boat?.ResetPlayerView(true);
                LevelHudBehaviour.instance?.SetupForCombat();
                break;
            case LevelEvents.Scene:
                boat?.OpenLights();
                break;
            case LevelEvents.CombatAbility:
                StartCombatAbilitySelection();
                break;
            case LevelEvents.Tip:
                ShowTip(e);
                break;
            case LevelEvents.Enemy:
                SpawnEnemy(e);
                break;
            case LevelEvents.Final:
                LevelHudBehaviour.instance?.ShowFloatingText(
                    Presentation.Localization.LocalizationService.instance.GetLocalizedText(Presentation.Localization.LocCodes.FinalWave),
                    new System.Numerics.Vector2(0.5f, 0.46f), slow: true);
                break;
        }
    }

    /// <summary>
    /// Offers three combat abilities and pauses the fight; with fewer than three the fight simply goes on. A
    /// boat going down is offered nothing: the offer waits for a revive.
    /// </summary>
    public void StartCombatAbilitySelection()
    {
        if (boat is not { } ship || !ship.IsAlive())
        {
            runtimeLevel?.OweCombatAbilityOffer();
            return;
        }

        if (Progression.Abilities.CombatAbilityService.instance.Get3ToSelect(0) is not { } offer) return;
        if (Progression.Abilities.CombatAbilitySelectionBehaviour.current is not { } picker)
        {
            Log.Warning("StartCombatAbilitySelection without the picker");
            return;
        }

        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Paused);
        LevelHudBehaviour.instance?.SetupForCab();
        picker.Setup(offer);
    }

    /// <summary>A combat ability was chosen: the fight resumes in its normal layout.</summary>
    public void EndCombatAbilitySelection()
    {
        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Normal);
        LevelHudBehaviour.instance?.SetupEndCab();
    }

    private static void ShowTip(LevelEvent e)
    {
        if (e.stringParam is not [var key, ..]) return;
        var tutorial = LevelTutorialService.instance;
        if (LevelTutorialService.TutoOfTip(key) is { } tuto) tutorial.SetTuto(tuto);
        LevelHudBehaviour.instance?.ShowTip(Presentation.Localization.LocalizationService.instance.GetLocalizedText(key), tutorial.tryEndTuto, tutorial);
    }

    private static void SpawnEnemy(LevelEvent e)
    {
        if (e.stringParam is not [var enemyId, ..] || e.floatParam is not [var height, ..] || e.boolParam is not [var goRight, ..])
        {
            Log.Error("LevelEvent ene without its parameters");
            return;
        }

        var go = PoolingService.instance.GetInstance(enemyId);
        if (go is null) return;
        var enemy = go.GetComponent<IWaveEnemy>();
        if (enemy is null)
        {
            Log.Error("LevelEvent ene: the pool " + enemyId + " holds no enemy");
            PoolingService.instance.Recycle(go);
            return;
        }

        enemy.Init(goRight, height, enemyId, e.boolParam.Count == 2 && e.boolParam[1]);
    }

    // ---- running level ----

    public int GetEnemyLevel() => runtimeLevel?.GetEnemyLevel() ?? 0;

    /// <summary>Collects loot into the running level, expanding complex ids into the items they stand for.</summary>
    public void AddLevelLoot(string id, int amount)
    {
        if (amount == 0 || runtimeLevel is null) return;
        // Nearly every pickup is a plain item: only a complex one needs the event token's name and a parse.
        var items = ConfigService.instance.itemConfig;
        var ux = UxService.instance;
        var parts = items.IsComplex(id)
            ? items.ParseComplexItem(id, amount, ux.accountId > 0 ? ux.GetEventTokenId() : "", scene.Random)
            : null;
        if (parts is null or { Count: 0 })
        {
            runtimeLevel.AddLoot(id, amount);
            return;
        }

        if (!_expandingLoot.Add(id))
        {
            Log.Error(id + " is a complex item that contains itself; it is not added again.");
            return;
        }

        foreach (var part in parts) AddLevelLoot(part.id, part.n);
        _expandingLoot.Remove(id);
    }

    // ---- levels and campaign progress ----

    public LevelPrototype? GetPrototype(string id) => allLevels.Find(l => l.id == id);

    /// <summary>The saved record of a level, created (and saved) with its defaults when the account has none.</summary>
    public LevelItem GetLevelItem(string id)
    {
        var game = currentGame;
        if (game is null) return new LevelItem { id = id };
        var item = game.levels.Find(l => l.id == id);
        if (item is not null) return item;
        item = new LevelItem { id = id };
        game.levels.Add(item);
        UxService.instance.SaveGameData();
        return item;
    }

    /// <summary>The same lookup in another slot's record; nothing is created there.</summary>
    public static LevelItem GetLevelItemFromRawData(string id, GameData data) =>
        data.levels.Find(l => l.id == id) ?? new LevelItem { id = id };

    public int GetCampaignLevelIndex(LevelPrototype levelProto) => config.campaignLevels.IndexOf(levelProto);

    public int GetCampaignLevelIndex(string levelId) =>
        GetPrototype(levelId) is { } proto ? GetCampaignLevelIndex(proto) : -1;

    public int GetRuntimeCampaignLevelIndex() => runtimeLevel is null ? -1 : GetCampaignLevelIndex(runtimeLevel.id);

    /// <summary>How many campaign levels are passed from the first without a gap: the index of the next to play.</summary>
    public int GetNextCampaignLevelIndex()
    {
        var levels = currentGame?.levels;
        var campaign = config.campaignLevels;
        for (var i = 0; i < campaign.Count; i++)
        {
            var id = campaign[i].id;
            if (levels?.Find(l => l.id == id) is not { saveData.highScore: > 0 }) return i;
        }

        return campaign.Count;
    }

    /// <summary>Every passed campaign level reports itself to the mainline, so a mission to pass it finishes at once.</summary>
    public void CheckLevelPassedMission()
    {
        if (currentGame is not { } game) return;
        foreach (var level in config.campaignLevels)
            if (game.levels.Find(l => l.id == level.id) is { saveData.isPassed: true })
                Port.Missions.MissionService.instance.PushMl(Port.Missions.MissionKeys.LevelPassed(level.id), 1, false);
    }

    public bool HasNextCampaignLevel() => GetNextCampaignLevelIndex() < config.campaignLevels.Count;

    /// <summary>The id of campaign level <paramref name="index"/>; below 0, the next level to play.</summary>
    public string GetCampainLevelId(int index)
    {
        if (index < 0) index = GetNextCampaignLevelIndex();
        var campaign = config.campaignLevels;
        if (index < campaign.Count) return campaign[index].id;
        Log.Error("GetCampainLevelId but all levels are passed!");
        return campaign.Count > 0 ? campaign[^1].id : "";
    }

    public void SetupNextCompaignLevel() => _levelId = GetCampainLevelId(-1);

    public void SetLevelId(string s) => _levelId = s;

    public bool IsPediaLevel() => _levelId == RuntimeLevel.PediaId;

    public int GetStarCount()
    {
        var stars = 0;
        foreach (var level in allLevels) stars += GetLevelItem(level.id).saveData.highStar;
        return stars;
    }

    public static int GetCampaignLevelStars(GameData data)
    {
        var stars = 0;
        foreach (var level in ConfigService.instance.levelConfig.campaignLevels)
            stars += data.levels.Find(l => l.id == level.id)?.saveData.highStar ?? 0;
        return stars;
    }

    public Item? GetDailyChanceFullFillPrice()
    {
        var prices = config.dailyChanceFullFillPrices;
        if (prices.Count == 0 || currentGame is not { } game) return null;
        return prices[Math.Clamp(game.buyPlayChanceCount, 0, prices.Count - 1)];
    }

    private static GameData? currentGame => UxService.instance is { accountId: > 0 } ux ? ux.gameDataCache.cache : null;
}
