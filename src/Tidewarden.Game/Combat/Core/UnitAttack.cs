using Tidewarden.Game.Presentation.Audio;

namespace Tidewarden.Game.Combat.Core;

/// <summary>The firing kind. <see cref="dmg"/> is rewritten for every shot and handed to what the shot touches.</summary>
public class UnitAttack : UnitComponent
{
    public Damage dmg = new();
    public string attackSound = "";

    public virtual void Attack() => SoundService.instance?.Play(attackSound);
}
