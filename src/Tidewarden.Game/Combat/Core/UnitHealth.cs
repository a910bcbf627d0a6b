using Tidewarden.Engine;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Combat.Core;

/// <summary>
/// The hit-point kind: regeneration, the damage chain (refinement, armour and reductions) and dying at 0 points.
/// Armour is a flat amount taken off every hit; the reductions are percentages; the hot-weapon, laser and ghost
/// values apply on top for hits of those kinds.
/// </summary>
public class UnitHealth : UnitComponent
{
    /// <summary>Most a single hit can remove.</summary>
    public const int MaxHit = 99999;

    public int hpMax;
    public int hp;
    public int armor;
    public int armor_hotWeapon;
    public int armor_laser;
    public int armor_ghost;
    public float dmgReduce;
    public float dmgReduce_hotWeapon;
    public float dmgReduce_laser;
    public float dmgReduce_ghost;

    /// <summary>Hit points regenerated per second.</summary>
    public float reg;

    public HealthBar? hb;
    public ShakeBehaviour? shakeBehaviour;

    public bool HasRemainingHp() => hp > 0;

    /// <summary>0 for a unit without hit points, so no caller divides by zero.</summary>
    public float HealthRatio => hpMax > 0 ? hp / (float)hpMax : 0f;

    protected override void Tick() => RegTick();

    /// <summary>Whether the bar stays up at full points too; otherwise it shows only once points are lost.</summary>
    protected virtual bool showsFullBar => false;

    public override void ResetState()
    {
        hp = hpMax;
        if (hb is null) return;
        hb.Set(1f, instant: true);
        if (!showsFullBar) hb.Hide();
    }

    public virtual void RegTick()
    {
        if (hp > 0) OnHealthChange((int)GetRegPerTick());
    }

    public virtual float GetRegPerTick() => reg * TickTime;

    /// <summary>Applies a hit; an absent or already spent damage does nothing.</summary>
    public virtual void OnReceiveDamage(Damage? damage)
    {
        if (damage is null) return;
        if (GetIsInvinsible())
        {
            TriggerInvinsible();
            return;
        }

        var a = RefineDamageValue(damage);
        OnHealthChange(-a);
        postDamaged(damage, -a);
    }

    /// <summary>Hit points a damage removes; enemies add the player's bonuses before the armour step.</summary>
    public virtual int RefineDamageValue(Damage damage) => GetDamageAfterArmor(damage);

    /// <summary>
    /// Armour and reductions in single precision: the general ones, then those of the damage's kind. At least 1
    /// and at most <see cref="MaxHit"/> points; halves round to the even neighbour.
    /// </summary>
    public int GetDamageAfterArmor(Damage damage)
    {
        var x = (damage.value - armor) * ((100f - dmgReduce) / 100f);
        switch (damage.type)
        {
            case DamageType.Torpedo:
            case DamageType.Bomb:
                x = (x - armor_hotWeapon) * ((100f - dmgReduce_hotWeapon) / 100f);
                break;
            case DamageType.Laser:
                x = (x - armor_laser) * ((100f - dmgReduce_laser) / 100f);
                break;
            case DamageType.Ghost:
                x = (x - armor_ghost) * ((100f - dmgReduce_ghost) / 100f);
                break;
        }

        // NaN (an absurd authored reduction) counts as the smallest hit rather than poisoning the hit points.
        if (float.IsNaN(x)) x = 1f;
        return (int)MathF.Round(Math.Clamp(x, 1f, MaxHit), MidpointRounding.ToEven);
    }

    protected virtual void postDamaged(Damage damage, int delta)
    {
    }

    public virtual bool GetIsInvinsible() => false;

    public virtual void TriggerInvinsible() => Log.Debug("TriggerInvinsible");

    public virtual bool TryDie()
    {
        if (hp > 0) return false;
        ClearHealth();
        self.death?.Die(false);
        return true;
    }

    /// <summary>Ignored in the port, so late effects after leaving a fight change nothing.</summary>
    public virtual void OnHealthChange(int v)
    {
        if (GameFlowService.instance?.windowState == GameFlowService.WindowState.Main) return;
        hp = ClampHp((long)hp + v);
        if (!TryDie()) SetHealth(hp);
    }

    public void SetHealth(int v)
    {
        hp = ClampHp(v);
        if (hp < hpMax || showsFullBar) SetHealthBar(HealthRatio);
        else hb?.Hide();
    }

    public virtual void SetHealthBar(float r) => hb?.Set(r, instant: false);

    public void ClearHealth()
    {
        hb?.Hide();
        hp = 0;
    }

    /// <summary>Sound and shake of a hit, by the change of hit points.</summary>
    public void OnHitFeedBack(int v)
    {
        if (v > 0) return;
        SoundService.instance?.Play(v <= -20 ? "hit nor" : "hit l");
        if (v <= -2) shakeBehaviour?.Shake();
    }

    private int ClampHp(long value) => (int)Math.Clamp(value, 0L, Math.Max(0, hpMax));
}
