using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Tweening;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Config;
using Tidewarden.Game.Hub.Decor;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Services;
using Tidewarden.Game.Shell.Transition;

namespace Tidewarden.Game.Combat.Cameras;

/// <summary>
/// The three cameras and the boat's way between the port and the fight. Leaving or entering the port starts
/// the scene transition; at its covered midpoint the view switches and the flow event that starts or clears
/// the level fires. In the port the camera glides between islands; in combat it plays its opening move and
/// shakes on heavy events; at a boss kill the cinematic camera follows the finishing torpedo. Everything here
/// runs on real frame time, so a paused fight does not hold the camera.
/// </summary>
public sealed class CameraControllerBehaviour : Service<CameraControllerBehaviour>
{
    /// <summary>The boat's way out of the port runs from the first dock through the second to the third.</summary>
    public Transform dockPos1 = null!;

    public Transform dockPos2 = null!;
    public Transform dockPos3 = null!;

    public Camera combatCam = null!;
    public Camera portCam = null!;
    public Camera cinematicCam = null!;

    /// <summary>Where the cinematic camera sits, in the target's own axes: forward, up, right.</summary>
    public Vector3 cinematicCamOffset = new(-3f, 1.2f, -6f);

    public float leaveTime = 2f;
    public float enterTime = 3.5f;
    public Ease ac = Ease.InOutQuad;
    public float autoSwitchBackCineCamTime = 10f;

    /// <summary>The middle of the port, which the port camera looks at from its offset.</summary>
    public Transform portCentre = null!;

    public List<GameObject> portShow = [];
    public List<GameObject> portHide = [];

    public float camTransitTime = 1f;

    /// <summary>How far towards a picked point the port camera moves, from the port's middle.</summary>
    public float camTransitMaxLerp = 0.5f;

    public Transform camPortPosStart = null!;
    public Transform camCombatPosStart = null!;
    public Transform camCombatPosEnd = null!;
    public float camCombatSizeMin = 6f;
    public float combatCamDuration = 2f;
    public OthographicSizeMatchWidth combatMatcher = new();

    private Transform? _cineCamTarget;
    private float _timer;
    private float _time;
    private float _switchBackCineCamTimer = -1f;
    private Vector3 _offsetPortCam;
    private Vector3 _tpOffsetPortCam;
    private bool _targetIsPort;
    private float _camTransitTimer;
    private Vector3 _camTransitTargetPos;
    private Vector3 _camTransitStartPos;
    private Vector3 _combatCamPos;

    // Made once: every hit's shake of the combat camera ends with the same putting back.
    private Action? _putCombatCamBack;
    private Sequence? camCombatSequence;

    public bool currentIsPort { get; private set; }

    /// <summary>The side the camera is heading for: the port, or combat once a level is entered.</summary>
    public bool targetIsPort => _targetIsPort;

    /// <summary>The boss-kill view is up: the boat cannot be hurt meanwhile.</summary>
    public bool isCinematic => cinematicCam.enabled;

    public Transform? cineCamTarget => _cineCamTarget;
    public float switchBackCineCamTimer => _switchBackCineCamTimer;

    private static PlayerShip? playerShip => CombatService.instance.playerShip;

    private static Transform? ship => playerShip?.transform;

    protected override void Start()
    {
        _offsetPortCam = portCam.transform.position - portCentre.position;
        _tpOffsetPortCam = _offsetPortCam;
        _targetIsPort = true;
        _combatCamPos = combatCam.transform.position;
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        CinematicStep(dt);
        PortCamGlideStep(dt);
        DockStep(dt);
    }

    /// <summary>After login: the port view with the boat at its pier and the camera gliding in.</summary>
    public void OnStartGame()
    {
        SwitchToPortView();
        MoveShip(0f);
        _camTransitStartPos = camPortPosStart.position + 0.1f * Normalised(_offsetPortCam);
        _camTransitTargetPos = portCam.transform.position;
        _camTransitTimer = camTransitTime;
        portCam.transform.position = _camTransitStartPos;
    }

    /// <summary>Sets off for a fight; does nothing while already heading there.</summary>
    public void LeavePort()
    {
        if (!_targetIsPort) return;
        _targetIsPort = false;
        _timer = _time = leaveTime;
        SceneTransitionBehaviour.instance.StartTransition();
    }

    /// <summary>Heads back to the port; does nothing while already heading there.</summary>
    public void EnterPort()
    {
        if (_targetIsPort) return;
        _targetIsPort = true;
        SceneTransitionBehaviour.instance.StartTransition();
    }

    /// <summary>At the transition's covered midpoint: the view of the side being headed for, and its flow event.</summary>
    public void SwitchView()
    {
        var flow = GameFlowService.instance;
        if (_targetIsPort)
        {
            SwitchToPortView();
            flow.EnqueueEvent(GameFlowService.GameFlowEvent.GoToPort, true);
        }
        else
        {
            SwitchToCombatView();
            flow.EnqueueEvent(GameFlowService.GameFlowEvent.GoToCombat, true);
        }
    }

    public void SwitchToPortView()
    {
        currentIsPort = true;
        CombatService.instance.OnCombatExit();
        playerShip?.FloatOn(Swell.Harbour);
        if (ship is { } boat)
        {
            boat.position = dockPos3.position;
            boat.rotation = dockPos3.rotation;
        }

        _timer = _time = enterTime;
        ResetPortCamTarget();
        SetActive(portHide, false);
        SetActive(portShow, true);
        UseCamera(portCam);
    }

    public void SwitchToCombatView()
    {
        currentIsPort = false;
        _timer = 0f;
        CombatService.instance.OnCombatEnter();
        playerShip?.FloatOn(Swell.OpenSea);
        SetActive(portHide, true);
        SetActive(portShow, false);
        UseCamera(combatCam);
        StartCombatViewAnim();
    }

    public void StartCombatViewAnim()
    {
        if (LevelService.instance.IsPediaLevel()) StartPediaCombatCam();
        else StartNormalCombatCam();
    }

    /// <summary>Glides the port camera to look from halfway between the port's middle and the point, at the distance (its own when 0 or less).</summary>
    public void SetPortCamTarget(Vector3 pos, float distance)
    {
        _tpOffsetPortCam = distance <= 0f ? _offsetPortCam : Normalised(_offsetPortCam) * distance;
        var centre = portCentre.position;
        _camTransitTargetPos = pos * camTransitMaxLerp + centre * (1f - camTransitMaxLerp) + _tpOffsetPortCam;
        _camTransitStartPos = portCam.transform.position;
        _camTransitTimer = camTransitTime;
    }

    /// <summary>The port camera back at its own place at once, any glide stopped.</summary>
    public void ResetPortCamTarget()
    {
        _tpOffsetPortCam = _offsetPortCam;
        portCam.transform.position = portCentre.position + _offsetPortCam;
        _camTransitTimer = 0f;
    }

    /// <summary>Follows the target with the cinematic camera, or, with none, returns to the combat camera.</summary>
    public void SwitchToCinematicView(Transform? target, float switchBackTimer)
    {
        _cineCamTarget = target;
        cinematicCam.enabled = target is not null;
        portCam.enabled = false;
        combatCam.enabled = target is null;
        scene.activeCamera = target is null ? combatCam : cinematicCam;
        _switchBackCineCamTimer = switchBackTimer;
    }

    public void SetSwitchBackTimer(float t) => _switchBackCineCamTimer = t;

    /// <summary>
    /// Rattles the combat camera, then sets it back exactly where it rests. A move still under way jumps to its
    /// end first, so a shake never leaves the camera stranded halfway through its opening.
    /// </summary>
    public void ShakeCombatCam(float duration)
    {
        var cam = combatCam.transform;
        cam.KillTweens(complete: true);
        cam.ShakePosition(duration, 0.6f, 8, 20f).SetUpdate(true).OnComplete(_putCombatCamBack ??= PutCombatCamBack);
    }

    private void PutCombatCamBack() => combatCam.transform.position = _combatCamPos;

    /// <summary>The combat camera's opening: from close on the boat out to the whole field.</summary>
    private void StartNormalCombatCam()
    {
        StopCombatSequence();
        var cam = combatCam.transform;
        cam.position = camCombatPosStart.position;
        cam.rotation = camCombatPosStart.rotation;
        var good = combatMatcher.GetGoodSize(scene.ScreenSize);
        combatCam.orthographicSize = MathF.Max(camCombatSizeMin, 0.6f * good);
        camCombatSequence = scene.Tweens.Sequence()
            .Append(cam.RotateTo(EulerAngles.FromQuaternion(camCombatPosEnd.rotation), combatCamDuration).SetEase(Ease.InQuad))
            .Join(cam.MoveTo(camCombatPosEnd.position, combatCamDuration).SetEase(Ease.InQuad))
            .Join(scene.Tweens.To(() => combatCam.orthographicSize, s => combatCam.orthographicSize = s, good, combatCamDuration)
                .SetEase(Ease.InOutQuad))
            .SetUpdate(true).SetTarget(cam);
    }

    /// <summary>The encyclopedia's still view, its size breathing in and out for as long as it is shown.</summary>
    private void StartPediaCombatCam()
    {
        StopCombatSequence();
        var pedia = ConfigService.instance.pediaConfig;
        var cam = combatCam.transform;
        cam.position = camCombatPosEnd.parent is { } stage ? stage.TransformPoint(pedia.camPos) : pedia.camPos;
        cam.rotation = EulerAngles.ToQuaternion(pedia.camEular);
        combatCam.orthographicSize = pedia.camSize - pedia.camSizeOffset;
        Tween Breathe(float to) =>
            scene.Tweens.To(() => combatCam.orthographicSize, s => combatCam.orthographicSize = s, to, pedia.camSizeDuration)
                .SetEase(Ease.InOutQuad);
        camCombatSequence = scene.Tweens.Sequence()
            .Append(Breathe(pedia.camSize + pedia.camSizeOffset))
            .Append(Breathe(pedia.camSize - pedia.camSizeOffset))
            .SetLoops(-1).SetUpdate(true).SetTarget(cam);
    }

    private void StopCombatSequence()
    {
        camCombatSequence?.Kill();
        camCombatSequence = null;
    }

    /// <summary>Places the boat on its dock path: 0 at the first dock, 1 at the third, turned to the same blend.</summary>
    public void MoveShip(float f)
    {
        if (ship is not { } boat) return;
        var t = currentIsPort == _targetIsPort ? f : 1f - f;
        var a = (1f - t) * (1f - t);
        var b = 2f * (1f - t) * t;
        var c = t * t;
        boat.position = a * dockPos1.position + b * dockPos2.position + c * dockPos3.position;
        var e1 = SignedEuler(dockPos1);
        var e2 = SignedEuler(dockPos2);
        var e3 = SignedEuler(dockPos3);
        boat.rotation = EulerAngles.ToQuaternion(a * e1 + b * e2 + c * e3);
    }

    private void DockStep(float dt)
    {
        if (_timer <= 0f) return;
        _timer = MathF.Max(0f, _timer - dt);
        MoveShip(Easing.Evaluate(ac, _time > 0f ? _timer / _time : 0f));
    }

    private void PortCamGlideStep(float dt)
    {
        if (_camTransitTimer <= 0f) return;
        _camTransitTimer = MathF.Max(0f, _camTransitTimer - dt);
        var f = Easing.Evaluate(ac, camTransitTime > 0f ? _camTransitTimer / camTransitTime : 0f);
        portCam.transform.position = _camTransitStartPos + (_camTransitTargetPos - _camTransitStartPos) * Math.Clamp(1f - f, 0f, 1f);
    }

    private void CinematicStep(float dt)
    {
        if (!cinematicCam.enabled) return;
        if (_cineCamTarget is { } target && !target.gameObject.destroyed && target.gameObject.activeInHierarchy)
        {
            var cam = cinematicCam.transform;
            cam.position = target.position + target.forward * cinematicCamOffset.X + target.up * cinematicCamOffset.Y +
                target.right * cinematicCamOffset.Z;
            cam.rotation = LookRotation(target.position - cam.position);
            return;
        }

        if (_switchBackCineCamTimer == -1f)
        {
            _switchBackCineCamTimer = autoSwitchBackCineCamTime;
            return;
        }

        if (_switchBackCineCamTimer <= 0f) return;
        _switchBackCineCamTimer -= dt;
        if (_switchBackCineCamTimer > 0f) return;
        SwitchToCinematicView(null, -1f);
    }

    private void UseCamera(Camera camera)
    {
        portCam.enabled = camera == portCam;
        combatCam.enabled = camera == combatCam;
        cinematicCam.enabled = false;
        _cineCamTarget = null;
        scene.activeCamera = camera;
    }

    private static void SetActive(List<GameObject> objects, bool active)
    {
        foreach (var go in objects) go.SetActive(active);
    }

    private static Vector3 SignedEuler(Transform dock)
    {
        var e = EulerAngles.FromQuaternion(dock.rotation);
        return new Vector3(EulerAngles.Signed(e.X), EulerAngles.Signed(e.Y), EulerAngles.Signed(e.Z));
    }

    private static Vector3 Normalised(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>The turn that points forward (+Z) along a direction with +Y kept up.</summary>
    private static Quaternion LookRotation(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-8f) return Quaternion.Identity;
        var forward = Vector3.Normalize(direction);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        if (right.LengthSquared() < 1e-8f) right = Vector3.UnitX;
        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(m);
    }
}
