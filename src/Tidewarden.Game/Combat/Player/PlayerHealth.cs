using Tidewarden.Engine.Effects;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Progression;
using Tidewarden.Game.Progression.Attributes;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Combat.Player;

/// <summary>
/// The boat's hull: regeneration (faster below half with the talent), invincibility after the spare engine and
/// during the boss-kill view, the screen-edge darkening and camera shake of heavy hits, and two saves from a
/// lethal hit: the protection once per life and the spare engine once per level.
/// </summary>
public sealed class PlayerHealth : UnitHealth
{
    /// <summary>Seconds the combat camera shakes on a hit that costs hull.</summary>
    public float camShakeTime = 0.25f;

    public ParticleEffect? invinsiblePs;
    public ParticleEffect? blockPs;
    public ParticleEffect? healPs;
    public ParticleEffect? healOncePs;
    public ParticleEffect? holylightPs;
    public ParticleEffect? buffPs;

    /// <summary>Effects stopped at every reset.</summary>
    public List<ParticleEffect> toggleOffPs = [];

    public ScreenVignetteBehaviour? svb;

    private float _invinsibleTimer;
    private bool _lowHealthProtected;

    // The hull's share just before the change being applied: the protection looks at where the hit came from.
    private float _ratioBeforeChange = 1f;

    public bool lowHealthProtected => _lowHealthProtected;
    public float invinsibleTimer => _invinsibleTimer;

    private static CombatConfig.PlayerParam param => ConfigService.instance.combatConfig.playerParam;
    private static TalentModifier talents => CombatService.instance.playerAttri.ttModifier;

    // The hull's bar is part of the fight's display from its start, not only after the first hit.
    protected override bool showsFullBar => true;

    public override void ResetState()
    {
        _lowHealthProtected = false;
        svb?.SetValue(0f);
        foreach (var ps in toggleOffPs) ps.Stop();
        base.ResetState();
    }

    protected override void Tick()
    {
        RegTick();
        if (_invinsibleTimer <= 0f) return;
        _invinsibleTimer -= TickTime;
        if (_invinsibleTimer <= 0f) invinsiblePs?.Stop();
    }

    public override float GetRegPerTick()
    {
        var r = HealthRatio < 0.5f ? MathGame.GetPercentageAdded(reg, talents.regAdd_below50p) : reg;
        return r * TickTime;
    }

    /// <summary>After the spare engine, and while the boss-kill view is up.</summary>
    public override bool GetIsInvinsible() =>
        _invinsibleTimer > 0f || CameraControllerBehaviour.instance is { isCinematic: true };

    public override void TriggerInvinsible() => PlayBlockFx();

    public override void OnHealthChange(int v)
    {
        if (GameFlowService.instance.windowState == GameFlowService.WindowState.Main) return;
        _ratioBeforeChange = HealthRatio;
        hp = (int)Math.Clamp((long)hp + v, 0L, Math.Max(0, hpMax));
        if (TryDie()) return;
        SetHealth(hp);
        if (v >= 0) return;
        if (HealthRatio * 100f < param.vignetteShowPercentage)
            svb?.Blink(Math.Clamp(param.vignetteShowAlpha - HealthRatio, 0f, 1f));
        OnHitFeedBack(v);
        CameraControllerBehaviour.instance?.ShakeCombatCam(camShakeTime);
    }

    /// <summary>
    /// A lethal hit is survived once per life when the hull stood above the protection's threshold before it
    /// (left at 1 point), else once per level with the spare engine talent; otherwise the boat is destroyed.
    /// </summary>
    public override bool TryDie()
    {
        if (hp > 0) return false;
        if (param.lowHealthProtectMinValue < _ratioBeforeChange && !_lowHealthProtected)
        {
            _lowHealthProtected = true;
            hp = 1;
            return false;
        }

        if (talents.spareEngineSec > 0 && LevelService.instance.runtimeLevel is { } level &&
            level.GetSpareEngineTriggerCount() == 0)
        {
            TriggerSpareEngine();
            return false;
        }

        ClearHealth();
        self.death?.Die(false);
        return true;
    }

    /// <summary>Back from the brink: part of the hull restored and a spell of invincibility.</summary>
    public void TriggerSpareEngine()
    {
        LevelService.instance.runtimeLevel?.AddSpareEngineTriggerCount();
        var heal = (int)(talents.hpRestoreSpareEngine / 100f * hpMax) + 1;
        OnHealthChange(heal);
        _invinsibleTimer = talents.spareEngineSec;
        invinsiblePs?.Play();
        PlayBlockFx();
        SoundService.instance.Play("invincible");
    }

    public void PlayBlockFx() => blockPs?.Play();

    /// <summary>The blessing: light falling on the deck and golden sparks rising from it.</summary>
    public void PlayBuffFx()
    {
        holylightPs?.Play();
        buffPs?.Play();
    }

    public void PlayHealSlow() => healPs?.Play();

    public void StopHealSlow() => healPs?.Stop();

    public void PlayHealFx() => healOncePs?.Play();

    /// <summary>What a picked combat ability shows on the boat: a heal flashes and keeps mending a while.</summary>
    public void PlayAbilityFx(CombatAbilityPrototype.FxType fx)
    {
        switch (fx)
        {
            case CombatAbilityPrototype.FxType.Block:
                PlayBlockFx();
                break;
            case CombatAbilityPrototype.FxType.Heal:
                PlayHealFx();
                PlayHealSlow();
                break;
            case CombatAbilityPrototype.FxType.Buff:
                PlayBuffFx();
                break;
        }
    }
}
