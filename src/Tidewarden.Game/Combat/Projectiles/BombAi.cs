using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>A bomb moves on its ai ticks, tumbling about its model's z axis at a random rate as it goes.</summary>
public sealed class BombAi : UnitAi
{
    public float rotateMax = 100f;
    public float rotateMin = 50f;

    /// <summary>The bomb's model, spun as it falls.</summary>
    public Transform? rotateBehaviour;

    private float _spinDegreesPerSecond;
    private float _spinAngle;
    private Quaternion _startRotation = Quaternion.Identity;

    public override void ResetState()
    {
        var random = scene.Random;
        var rate = random.Range(rotateMin, rotateMax);
        _spinDegreesPerSecond = random.Value < 0.5f ? -rate : rate;
        _spinAngle = 0f;
        var a = random.Range(-80, 80);
        var b = random.Range(-45, 45);
        _startRotation = Quaternion.CreateFromYawPitchRoll(a * MathF.PI / 180f, 0f, b * MathF.PI / 180f);
        Spin();
    }

    protected override void Tick()
    {
        self.move?.Move();
        _spinAngle += _spinDegreesPerSecond * GameTime.deltaTime;
        Spin();
    }

    private void Spin()
    {
        if (rotateBehaviour is null) return;
        rotateBehaviour.localRotation = _startRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _spinAngle * MathF.PI / 180f);
    }
}
