using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;

namespace Tidewarden.Game.Combat.Core;

/// <summary>Shakes a unit's model briefly on a heavy hit, then puts it back where it rests.</summary>
public sealed class ShakeBehaviour : Component
{
    public float duration = 0.25f;
    public float strength = 0.15f;
    public int vibrato = 12;

    private Vector3 _rest;

    // Made with the unit, not at its first hit in a fight: every shake ends with the same putting back.
    private readonly Action _putBack;

    public ShakeBehaviour() => _putBack = PutBack;

    protected override void Start() => _rest = transform.localPosition;

    public void Shake()
    {
        transform.KillTweens();
        transform.localPosition = _rest;
        transform.ShakePosition(duration, Presentation.Accessibility.ReducedFlashes.Shake(strength), vibrato).OnComplete(_putBack);
    }

    private void PutBack() => transform.localPosition = _rest;
}
