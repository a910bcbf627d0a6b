/*
 * ShowUp spends the timer and speed that ResetState arms, so each climb needs a reset first;
 * BasicMove then handles the hover.
 */
using System.Numerics;
using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>Rises out of its carrier, slowing to a stop after its show-up time, then hovers in place.</summary>
public sealed class LaserLauncherMove : EnemyMove
{
    public float llShowUpDec = 2f;
    public float llShowUpTime = 2f;

    public override void ResetState()
    {
        base.ResetState();
        _floatOffsetTime = 0f;
        _showUpTime = _showUpTimer = llShowUpTime;
        // Speed hits zero just as the timer runs out: 2 seconds at deceleration 2 start it at 4.
        _showUpSpeed = llShowUpTime * llShowUpDec;
    }

    public override void ShowUp()
    {
        _showUpTimer -= GameTime.deltaTime;
        if (_showUpTimer < 0f)
        {
            _showUpTimer = 0f;
            _showUpSpeed = 0f;
        }
        else _showUpSpeed -= GameTime.deltaTime * llShowUpDec;

        Speed = _showUpSpeed;
        Translate(Vector3.UnitY);
    }

    public override void BasicMove()
    {
        var p = transform.position;
        // Each call keeps 96% of Z, easing the launcher towards Z = 0.
        transform.position = p with { Z = p.Z * 0.96f };
        shipFloat();
    }
}
