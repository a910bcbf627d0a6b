using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Tweening;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Accessibility;

namespace Tidewarden.Game.Combat.Cameras;

/// <summary>
/// The combat camera: its opening move from close on the boat out to the whole field, the encyclopedia's still
/// view, and the shake on heavy events.
/// </summary>
public sealed class CombatCamera
{
    public Camera camera = null!;
    public Transform openingStart = null!;
    public Transform openingEnd = null!;
    public float sizeMin = 6f;
    public float openingDuration = 2f;
    public OthographicSizeMatchWidth matcher = new();

    private Vector3 _restPos;

    // Made once: every hit's shake ends with the same putting back.
    private Action? _putBack;
    private Sequence? _sequence;

    /// <summary>Where the camera was placed is where a shake puts it back.</summary>
    public void Start() => _restPos = camera.transform.position;

    private const float ShakeStrength = 0.6f;

    /// <summary>
    /// Rattles the camera, then sets it back exactly where it rests. A move still under way jumps to its end
    /// first, so a shake never leaves the camera stranded halfway through its opening.
    /// </summary>
    public void Shake(float duration)
    {
        var cam = camera.transform;
        cam.KillTweens(complete: true);
        cam.ShakePosition(duration, ReducedFlashes.Shake(ShakeStrength), 8, 20f).SetUpdate(true).OnComplete(_putBack ??= PutBack);
    }

    private void PutBack() => camera.transform.position = _restPos;

    /// <summary>From close on the boat out to the whole field.</summary>
    public void StartOpening()
    {
        StopSequence();
        var scene = camera.scene;
        var cam = camera.transform;
        cam.position = openingStart.position;
        cam.rotation = openingStart.rotation;
        var good = matcher.GetGoodSize(scene.ScreenSize);
        camera.orthographicSize = MathF.Max(sizeMin, 0.6f * good);
        _sequence = scene.Tweens.Sequence()
            .Append(cam.RotateTo(EulerAngles.FromQuaternion(openingEnd.rotation), openingDuration).SetEase(Ease.InQuad))
            .Join(cam.MoveTo(openingEnd.position, openingDuration).SetEase(Ease.InQuad))
            .Join(scene.Tweens.To(() => camera.orthographicSize, s => camera.orthographicSize = s, good, openingDuration)
                .SetEase(Ease.InOutQuad))
            .SetUpdate(true).SetTarget(cam);
    }

    /// <summary>The encyclopedia's still view, its size breathing in and out for as long as it is shown.</summary>
    public void StartPediaView(PediaConfig pedia)
    {
        StopSequence();
        var scene = camera.scene;
        var cam = camera.transform;
        cam.position = openingEnd.parent is { } stage ? stage.TransformPoint(pedia.camPos) : pedia.camPos;
        cam.rotation = EulerAngles.ToQuaternion(pedia.camEular);
        camera.orthographicSize = pedia.camSize - pedia.camSizeOffset;
        Tween Breathe(float to) =>
            scene.Tweens.To(() => camera.orthographicSize, s => camera.orthographicSize = s, to, pedia.camSizeDuration)
                .SetEase(Ease.InOutQuad);
        _sequence = scene.Tweens.Sequence()
            .Append(Breathe(pedia.camSize + pedia.camSizeOffset))
            .Append(Breathe(pedia.camSize - pedia.camSizeOffset))
            .SetLoops(-1).SetUpdate(true).SetTarget(cam);
    }

    private void StopSequence()
    {
        _sequence?.Kill();
        _sequence = null;
    }
}
