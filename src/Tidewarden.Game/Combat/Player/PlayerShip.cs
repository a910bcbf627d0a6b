using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Weapons;
using Tidewarden.Game.Hub.Decor;

namespace Tidewarden.Game.Combat.Player;

/// <summary>
/// The player's boat: the one unit that is never pooled. It sails between the port and the fights, takes its
/// values from the player's attribute set whenever it is re-initialised, and keeps its place for combat.
/// </summary>
public sealed class PlayerShip : Unit
{
    /// <summary>The lights on deck, switched on by the level's "scene" event.</summary>
    public List<GameObject> spotLights = [];

    /// <summary>Where the boat floats in a fight.</summary>
    public Transform combatPos = null!;

    /// <summary>The model's ride on the swell: the harbour's in the port, the open sea's in a fight.</summary>
    public Floating? floating;

    public override UnitKind kind => UnitKind.Player;

    public PlayerAi playerAi => (PlayerAi)ai!;
    public PlayerAttack playerAttack => (PlayerAttack)attack!;
    public PlayerMove playerMove => (PlayerMove)move!;
    public PlayerHealth playerHealth => (PlayerHealth)health!;

    protected override void Start() => ResetComponentState();

    /// <summary>The boat is never handed back to a pool.</summary>
    public override void Recycle() => Log.Error("Recycle player?");

    /// <summary>The final attributes into the components: speed, hull, armour, reductions, bombs and torpedoes.</summary>
    public void RefreshAttributes()
    {
        var attri = CombatService.instance.playerAttri;
        playerMove.Speed = attri.speed;
        var h = playerHealth;
        h.hpMax = attri.hp;
        h.reg = attri.reg;
        h.armor = attri.armor;
        h.armor_hotWeapon = attri.armor_hotWeapon;
        h.armor_laser = attri.armor_laser;
        h.armor_ghost = attri.armor_ghost;
        h.dmgReduce = attri.dmgReduce;
        h.dmgReduce_hotWeapon = attri.dmgReduce_hotWeapon;
        h.dmgReduce_laser = attri.dmgReduce_laser;
        h.dmgReduce_ghost = attri.dmgReduce_ghost;
        playerAttack.InitBomb(attri.bombDmg, attri.bombStorage, attri.bombInterval);
        playerAttack.InitTor(attri.torDmg, attri.torTraceNum, attri.torDirNum);
    }

    /// <summary>
    /// Re-initialises the boat from the attributes. Keeping the hull, a larger maximum adds its difference to
    /// the points (the combat layer may instead heal to full or set the points); otherwise the hull is full.
    /// </summary>
    public void InitData(bool keepHp)
    {
        var h = playerHealth;
        var oldMax = h.hpMax;
        var oldHp = h.hp;
        RefreshAttributes();
        ResetComponentState();
        long start = h.hpMax;
        if (keepHp)
        {
            var cab = CombatService.instance.playerAttri.cabModifier;
            start = cab.healToFull ? h.hpMax : cab.overrideHp > 0 ? cab.overrideHp : oldHp;
            if (h.hpMax > oldMax) start += (long)h.hpMax - oldMax;
        }

        h.SetHealth((int)Math.Clamp(start, 0L, int.MaxValue));
    }

    /// <summary>Lights off and the controls let go; back at the combat place when asked.</summary>
    public void ResetPlayerView(bool repos)
    {
        if (repos) Reposition();
        CloseLights();
        InputPanel.instance?.Cancel();
    }

    public void Reposition()
    {
        var t = move is not null ? move.transform : transform;
        t.position = combatPos.position;
        t.rotation = combatPos.rotation;
    }

    /// <summary>Rides the given water from now on, so the boat heaves with the waves drawn under it.</summary>
    public void FloatOn(Swell swell)
    {
        if (floating is not null) floating.swell = swell;
    }

    public void OpenLights() => SetLights(true);

    public void CloseLights() => SetLights(false);

    private void SetLights(bool on)
    {
        foreach (var light in spotLights) light.SetActive(on);
    }
}
