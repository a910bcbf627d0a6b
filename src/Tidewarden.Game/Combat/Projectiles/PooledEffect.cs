using Tidewarden.Engine;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Shell.Pooling;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>
/// The self-expiry of a pooled effect: once every layer has played out it goes back to its pool. A looping
/// effect left on its own (not riding anything) stops emitting after one cycle of its lifetime. While held, as
/// on a projectile, it neither stops nor goes back; released, it stops emitting and plays out.
/// </summary>
public sealed class PooledEffect : Component, IEffectExpiry
{
    private EffectGroup? _group;
    private bool _held;
    private float _age;

    public bool held => _held;

    protected override void Awake() => _group = GetComponent<EffectGroup>();

    protected override void OnEnable()
    {
        _held = false;
        _age = 0f;
    }

    public void Hold() => _held = true;

    public void Release()
    {
        _held = false;
        _group?.Stop();
    }

    protected override void Update()
    {
        if (_held) return;
        _age += Time.deltaTime;
        if (_group is { looping: true } && _age >= _group.lifetime) _group.Stop();
        if (_group is null || !_group.isAlive) PoolingService.instance.Recycle(gameObject);
    }
}
