using System.Numerics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Combat.LootAndRevive;

/// <summary>
/// A pickup's flight on physics steps: it pops up and sideways and falls, hangs a moment, then speeds towards
/// the boat and is collected within <see cref="absorbRange"/>. It tumbles all the while.
/// </summary>
public sealed class LootMove : UnitMove
{
    public float dropTime = 0.6f;
    public float _dropTimer;
    public float dropTimeRandomnizer = 0.5f;
    public float waitTime = 0.4f;
    public float waitTimeRandomnizer = 0.5f;
    public float _waitTimer;
    public float absorbAcc = 30f;
    public float absorbSpeedMax = 18f;
    public float _absorbSpeed;
    public float rotationSpeed = 180f;
    public float _rotationSpeedX;
    public float _rotationSpeedY;
    public float _rotationSpeedZ;
    public float gravity = 9f;
    public float dropSpread = 2f;
    public int dropIndex;
    public float absorbRange = 0.8f;

    public override void ResetState()
    {
        var random = self.scene.Random;
        _dropTimer = dropTime + random.Range(0f, dropTimeRandomnizer);
        _waitTimer = 0f;
        _absorbSpeed = 0f;
        // Upright, as a new pickup starts: the tumble turns on from where it is.
        transform.localRotation = Quaternion.Identity;
        var v = Vector3.UnitY + Vector3.UnitX * (dropSpread * (1f - 2f * random.Value) * dropIndex);
        _rotationSpeedX = Signed(random);
        _rotationSpeedY = Signed(random);
        _rotationSpeedZ = Signed(random);
        dir = Vector3.Normalize(v) * Speed;
    }

    protected override void Tick() => Move();

    public override void Move()
    {
        // The physics step, stopped with the game clock so pickups hang still while the game is paused.
        var dt = Time.fixedDeltaTime * GameTime.timeScale;
        if (dt <= 0f) return;
        if (_dropTimer > 0f)
        {
            _dropTimer -= dt;
            if (_dropTimer <= 0f)
            {
                _dropTimer = 0f;
                _waitTimer = waitTime + self.scene.Random.Range(0f, waitTimeRandomnizer);
            }

            dir += -Vector3.UnitY * gravity * dt;
            transform.position += dir * dt;
            Tumble(dt);
            return;
        }

        if (_waitTimer > 0f)
        {
            _waitTimer -= dt;
            if (_waitTimer <= 0f)
            {
                _waitTimer = 0f;
                _absorbSpeed = 0f;
            }

            Tumble(dt);
            return;
        }

        Absorb(dt);
    }

    private void Absorb(float dt)
    {
        if (_absorbSpeed < absorbSpeedMax) _absorbSpeed += dt * absorbAcc;
        var boat = CombatService.instance.playerShip;
        if (boat is null) return;
        var d = boat.fieldPosition - transform.position;
        if (d.Length() < absorbRange)
        {
            self.Recycle();
            return;
        }

        transform.position += Vector3.Normalize(d) * _absorbSpeed * dt;
        Tumble(dt);
    }

    private void Tumble(float dt)
    {
        var turn = new Vector3(_rotationSpeedX, _rotationSpeedY, _rotationSpeedZ) * (dt * MathF.PI / 180f);
        transform.localRotation = Quaternion.Normalize(
            transform.localRotation * Quaternion.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z));
    }

    private float Signed(Tidewarden.Engine.IRandomSource random) => random.Value < 0.5f ? rotationSpeed : -rotationSpeed;

    public bool isDropping => _dropTimer > 0f;

    public bool isHanging => _dropTimer <= 0f && _waitTimer > 0f;
}
