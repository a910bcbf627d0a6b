using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Tweening;

namespace Tidewarden.Game.Combat.Cameras;

/// <summary>
/// The port camera: it looks at the port's middle from its own offset, glides in after login and glides part of
/// the way towards a picked point.
/// </summary>
public sealed class PortCamera
{
    public Camera camera = null!;

    /// <summary>The middle of the port, which the camera looks at from its offset.</summary>
    public Transform centre = null!;

    /// <summary>Where the glide in after login starts.</summary>
    public Transform glideInStart = null!;

    public float transitTime = 1f;

    /// <summary>How far towards a picked point the camera moves, from the port's middle.</summary>
    public float transitMaxLerp = 0.5f;

    private Vector3 _offset;
    private Vector3 _targetOffset;
    private float _transitTimer;
    private Vector3 _transitTargetPos;
    private Vector3 _transitStartPos;

    /// <summary>The camera's offset from the port's middle is where it was placed.</summary>
    public void Start()
    {
        _offset = camera.transform.position - centre.position;
        _targetOffset = _offset;
    }

    /// <summary>From its starting point back to where it stands.</summary>
    public void GlideIn()
    {
        _transitStartPos = glideInStart.position + 0.1f * Normalised(_offset);
        _transitTargetPos = camera.transform.position;
        _transitTimer = transitTime;
        camera.transform.position = _transitStartPos;
    }

    /// <summary>Glides to look from halfway between the port's middle and the point, at the distance (its own when 0 or less).</summary>
    public void GlideTo(Vector3 pos, float distance)
    {
        _targetOffset = distance <= 0f ? _offset : Normalised(_offset) * distance;
        var middle = centre.position;
        _transitTargetPos = pos * transitMaxLerp + middle * (1f - transitMaxLerp) + _targetOffset;
        _transitStartPos = camera.transform.position;
        _transitTimer = transitTime;
    }

    /// <summary>Back at its own place at once, any glide stopped.</summary>
    public void Reset()
    {
        _targetOffset = _offset;
        camera.transform.position = centre.position + _offset;
        _transitTimer = 0f;
    }

    public void Step(float dt, Ease ease)
    {
        if (_transitTimer <= 0f) return;
        _transitTimer = MathF.Max(0f, _transitTimer - dt);
        var f = Easing.Evaluate(ease, transitTime > 0f ? _transitTimer / transitTime : 0f);
        camera.transform.position = _transitStartPos + (_transitTargetPos - _transitStartPos) * Math.Clamp(1f - f, 0f, 1f);
    }

    private static Vector3 Normalised(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;
}
