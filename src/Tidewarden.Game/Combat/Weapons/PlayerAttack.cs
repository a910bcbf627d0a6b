using Tidewarden.Game.Presentation;
using Tidewarden.Game.Shell;

namespace Tidewarden.Game.Combat;

/// <summary>
/// The boat's weapons, reached by the controls through this one component: the bomb store that refills one
/// bomb at a time, and the torpedo salvos. The store, its refill and its display are here; the bombs and
/// torpedoes themselves are not built yet, so a drop spends a bomb and a launch is heard, but nothing leaves
/// the boat.
/// </summary>
public sealed class PlayerAttack : UnitAttack
{
    public string bombSound = "bomb drop";
    public string torSound = "tor launch";

    private int _basebombDamage;
    private int _baseTorDamage;
    private int _torTraceNum;
    private int _torDirNum;
    private int _bombStorage;
    private int _baseBombStorage;
    private int _bombCount;
    private float _bombTimer;
    private float _baseBombTime;
    private float _resBombTime;

    public int bombCount => _bombCount;
    public int bombStorage => _bombStorage;
    public int bombDamage => _basebombDamage;
    public int torDamage => _baseTorDamage;
    public int torTraceNum => _torTraceNum;
    public int torDirNum => _torDirNum;

    /// <summary>A full store after every re-initialisation; the refill interval shortened by both replenish bonuses.</summary>
    public void InitBomb(int bombDmg, int bombStorage, float bombTime)
    {
        _basebombDamage = bombDmg;
        _baseBombStorage = bombStorage;
        _baseBombTime = bombTime;
        _bombTimer = 0f;
        var attri = CombatService.instance.playerAttri;
        _resBombTime = _baseBombTime * (1f - (attri.ttModifier.bombReplenishAdd + attri.cabModifier.bombReplenishAdd) * 0.01f);
        _bombStorage = attri.ttModifier.bombBackupNum + _baseBombStorage;
        _bombCount = _bombStorage;
        ShowStore();
    }

    public void InitTor(int torDmg, int torTraceNum, int torDirNum)
    {
        _baseTorDamage = torDmg;
        _torTraceNum = torTraceNum;
        _torDirNum = torDirNum;
    }

    /// <summary>Refills the store in a fight while the boat is afloat.</summary>
    protected override void Tick()
    {
        if (GameFlowService.instance.windowState != GameFlowService.WindowState.Gameplay || !self.IsAlive()) return;
        if (_bombCount >= _bombStorage) return;
        _bombTimer += TickTime;
        if (_bombTimer <= _resBombTime) return;
        _bombCount++;
        _bombTimer = 0f;
        ShowStore();
    }

    /// <summary>A tap: one bomb from the store. Nothing without a bomb in store.</summary>
    public void TryUseBomb()
    {
        if (_bombCount <= 0) return;
        _bombCount--;
        SoundService.instance.Play(bombSound);
        ShowStore();
        LevelTutorialService.instance.ProgressTuto_Bomb();
    }

    /// <summary>A charged release: a tracing salvo.</summary>
    public void TryUseTorTrace(int amount)
    {
        SoundService.instance.Play(torSound);
        LevelTutorialService.instance.ProgressTuto_TorTrace();
    }

    /// <summary>A charged release dragged downwards: a direct salvo along the drag.</summary>
    public void TryUseTorDirectional(System.Numerics.Vector3 primeDir, int amount)
    {
        SoundService.instance.Play(torSound);
        LevelTutorialService.instance.ProgressTuto_TorDir();
    }

    private void ShowStore()
    {
        if (BombContainer.instance is not { } display) return;
        display.SetBombNum(_bombStorage);
        display.SetBombRestNum(_bombCount);
    }
}
