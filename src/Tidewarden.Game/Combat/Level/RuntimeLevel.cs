using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Combat.Level;

/// <summary>
/// One level being played: its pending events sorted by time, fired as the combat clock reaches them, and the
/// waves loaded one after another once the field is clear. Keeps the score, the best score the loaded waves
/// allow, the loot and the revive and spare-engine counts.
/// </summary>
public sealed class RuntimeLevel
{
    public const string PediaId = "Pedia";

    private static readonly Comparison<LevelEvent> ByTime = LevelEvent.CompareLevelEventByTime;

    public readonly string id;
    public readonly List<LevelEvent> events_pending = [];
    public readonly List<LevelEvent> events_used = [];
    public readonly LevelPrototype? levelProto;
    public readonly LevelItem? levelItem;
    public readonly List<Item> totalLoot = [];
    public int currentWaveIndex = -1;
    public int reviveCount;
    public int score;
    public int maxScore;

    private int _passedSeconds;
    private int _spareEngineTriggerCount;
    private bool _levelEnd;
    private bool _combatAbilityOwed;

    public RuntimeLevel(string pId)
    {
        id = pId;
        if (isPedia) return;
        var levels = LevelService.instance;
        levelProto = levels.GetPrototype(pId);
        if (levelProto is null) Log.Error("LoadLevel proto null");
        levelItem = levels.GetLevelItem(pId);
        events_pending.AddRange(Config.ConfigService.instance.levelConfig.defaultLevelEvents);
    }

    public bool isPedia => id == PediaId;

    /// <summary>Whole seconds of combat time at the last clear-field check: the time base of the next wave.</summary>
    public int passedSeconds => _passedSeconds;

    public bool levelEnd => _levelEnd;

    public int waveCount => levelProto?.waveCount ?? 0;

    /// <summary>
    /// Once per frame with the combat clock: fires the first due event (one per frame at most), or, with none
    /// pending, at most once per whole second removes the dead and checks whether the next wave may come.
    /// </summary>
    public void TriggerLevelEvent(float timePassed)
    {
        if (events_pending.Count == 0)
        {
            var s = Progression.MathGame.FloorToInt(timePassed);
            if (s == _passedSeconds) return;
            CombatService.instance.CleanDeadUnits();
            _passedSeconds = s;
            CheckNextWave();
            return;
        }

        var first = events_pending[0];
        if (timePassed < first.time) return;
        // Taken off the list before it runs, so whatever the event does to the list cannot shift it.
        events_pending.RemoveAt(0);
        LevelService.instance.DispatchLevelEvent(first);
        events_used.Add(first);
    }

    /// <summary>Loads the next wave when the field is clear, or wins the level after the last one.</summary>
    public void CheckNextWave()
    {
        // A level without a prototype has nothing to win: it waits until the player leaves.
        if (_levelEnd || isPedia || levelProto is null) return;
        if (CombatService.instance.playerShip is { } ship && !ship.IsAlive()) return;
        var cleared = CombatService.instance.IsLevelCleared();
        if (LevelTutorialService.instance.HasPendingTuto())
        {
            // A tip waits for the player to try a control: never leave them in an empty sea meanwhile.
            if (cleared) SendWaveEnemiesAgain();
            return;
        }

        if (!cleared) return;
        // A clear field passes the wave in play, the last one too; loading the first passes nothing.
        if (currentWaveIndex >= 0) Port.Missions.MissionService.instance.PushDl(Port.Missions.MissionKeys.Wave, 1, true);
        if (currentWaveIndex < waveCount - 1)
        {
            currentWaveIndex++;
            LoadWave(false);
            return;
        }

        Progression.RoundEnd.RoundEndService.instance.EndRound(true);
    }

    /// <summary>Marks the round decided; false when it already was, so a round ends and pays once.</summary>
    public bool TryEnd()
    {
        if (_levelEnd) return false;
        _levelEnd = true;
        return true;
    }

    /// <summary>Queues the events of the current wave, counted from <see cref="passedSeconds"/>.</summary>
    public void LoadWave(bool isRevive)
    {
        if (levelProto is null || currentWaveIndex < 0 || currentWaveIndex >= waveCount) return;
        LevelHudBehaviour.instance?.UpdateWave(currentWaveIndex + 1, waveCount, animate: currentWaveIndex != 0);
        var events = levelProto.waves[currentWaveIndex].GetEvents();
        if (currentWaveIndex + 1 == waveCount) events.Add(new LevelEvent(LevelEvents.Final, LevelEvents.FinalTime));
        maxScore = SaturatingAdd(maxScore, GetWaveScore(events));
        if (isRevive ? _combatAbilityOwed : currentWaveIndex > 0 && !levelProto.waves[currentWaveIndex - 1].disableCab)
            events.Add(new LevelEvent(LevelEvents.CombatAbility, LevelEvents.CombatAbilityTime));
        _combatAbilityOwed = false;
        Queue(events);
    }

    /// <summary>The current wave's enemies once more, counted from <see cref="passedSeconds"/>; its other events stay spent.</summary>
    private void SendWaveEnemiesAgain()
    {
        if (levelProto is null || currentWaveIndex < 0 || currentWaveIndex >= waveCount) return;
        Queue(levelProto.waves[currentWaveIndex].GetEvents().Where(e => e.evt == LevelEvents.Enemy));
    }

    // Copies of the events, their times counted from the last check, in time order among the pending ones.
    private void Queue(IEnumerable<LevelEvent> events)
    {
        foreach (var e in events)
        {
            var copy = e;
            copy.time += _passedSeconds;
            events_pending.Add(copy);
        }

        Sort();
    }

    /// <summary>The prototype score of every enemy the events spawn.</summary>
    public static int GetWaveScore(List<LevelEvent> events)
    {
        var enemies = Config.ConfigService.instance.enemyConfig;
        long sum = 0;
        foreach (var e in events)
        {
            if (e.evt != LevelEvents.Enemy || e.stringParam is not [var enemyId, ..]) continue;
            sum += enemies.GetPrototype(enemyId)?.dropData.score ?? 0;
        }

        return Saturate(sum);
    }

    /// <summary>Sorts the pending events by time; the order among equal times is not kept.</summary>
    public void Sort() => events_pending.Sort(ByTime);

    /// <summary>
    /// The current wave again after a revive, its clock from 0: no combat-ability choice but one owed from the
    /// sinking, and its score counted a second time. Events pending from before the death stay and fire as well.
    /// </summary>
    public void OnRevive()
    {
        _passedSeconds = 0;
        reviveCount++;
        LoadWave(true);
    }

    /// <summary>An offer that came while the boat was going down is made again after a revive.</summary>
    public void OweCombatAbilityOffer() => _combatAbilityOwed = true;

    public void AddLevelScore(int delta) => score = SaturatingAdd(score, delta);

    public void AddSpareEngineTriggerCount() => _spareEngineTriggerCount++;

    public int GetSpareEngineTriggerCount() => _spareEngineTriggerCount;

    /// <summary>The level's own enemy level, plus the per-wave step and the extra offsets of the waves so far.</summary>
    public int GetEnemyLevel()
    {
        if (levelProto is null) return 0;
        long level = levelProto.enemyLevel;
        var w = Math.Min(currentWaveIndex, waveCount - 1);
        if (w < 0) return Saturate(level);
        level += (long)w * levelProto.waveEnemyLevelAdd;
        for (var i = 0; i <= w; i++) level += levelProto.waves[i].enemyLevelExtraOffset;
        return Saturate(level);
    }

    /// <summary>One entry per item id; an id already collected grows.</summary>
    public void AddLoot(string itemId, int amount)
    {
        foreach (var entry in totalLoot)
        {
            if (entry.id != itemId) continue;
            entry.n = SaturatingAdd(entry.n, amount);
            return;
        }

        totalLoot.Add(new Item(amount, itemId));
    }

    private static int SaturatingAdd(int a, int b) => Saturate((long)a + b);

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
