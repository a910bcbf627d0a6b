using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>
/// A pooled shot: a torpedo or a bomb. It may carry a bubble trail and a fire effect, both pooled effects that
/// ride along while attached and are left behind, to fade out on their own, when the shot ends.
/// </summary>
public class Projectile : Unit
{
    public bool hasBubble;
    public Transform? bubbleParent;
    public string bubbleId = "bubble";
    public bool hasFire;
    public Transform? fireParent;
    public string fireId = "fire1";

    private GameObject? _bubble;
    private GameObject? _fire;

    public override UnitKind kind => UnitKind.Projectile;

    public GameObject? bubble => _bubble;

    public GameObject? fire => _fire;

    protected override void Start()
    {
        SetBubble();
        SetFire();
    }

    /// <summary>A shot already trailing bubbles keeps its trail, so no effect is ever left attached and lost.</summary>
    public void SetBubble()
    {
        if (hasBubble && _bubble is null) _bubble = ProjectileEffects.Attach(bubbleId, bubbleParent ?? transform);
    }

    public void SetFire()
    {
        if (hasFire && _fire is null) _fire = ProjectileEffects.Attach(fireId, fireParent ?? transform);
    }

    public void DetachBubble() => Detach(ref _bubble);

    public void DetachFire() => Detach(ref _fire);

    public override void Recycle()
    {
        DetachBubble();
        DetachFire();
        PoolingService.instance.Recycle(gameObject);
    }

    private void Detach(ref GameObject? effect)
    {
        if (effect is null) return;
        ProjectileEffects.Detach(effect, transform.parent);
        effect = null;
    }
}
