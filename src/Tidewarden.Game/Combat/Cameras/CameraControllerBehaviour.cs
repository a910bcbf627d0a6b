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
/// the level fires. In the port the camera glides between islands (<see cref="PortCamera"/>); in combat it
/// plays its opening move and shakes on heavy events (<see cref="CombatCamera"/>); at a boss kill the
/// cinematic camera follows the finishing torpedo (<see cref="CinematicCamera"/>). Everything here runs on
/// real frame time, so a paused fight does not hold the camera.
/// </summary>
public sealed class CameraControllerBehaviour : Service<CameraControllerBehaviour>
{
    /// <summary>The boat's way out of the port runs from the first dock through the second to the third.</summary>
    public Transform dockPos1 = null!;

    public Transform dockPos2 = null!;
    public Transform dockPos3 = null!;

    public readonly PortCamera port = new();
    public readonly CombatCamera combat = new();
    public readonly CinematicCamera cinematic = new();

    public float leaveTime = 2f;
    public float enterTime = 3.5f;
    public Ease ac = Ease.InOutQuad;

    public List<GameObject> portShow = [];
    public List<GameObject> portHide = [];

    private float _timer;
    private float _time;
    private bool _targetIsPort;

    public Camera combatCam => combat.camera;
    public Camera portCam => port.camera;
    public Camera cinematicCam => cinematic.camera;
    public Transform portCentre => port.centre;
    public float camTransitTime => port.transitTime;
    public Transform camCombatPosStart => combat.openingStart;
    public Transform camCombatPosEnd => combat.openingEnd;
    public float camCombatSizeMin => combat.sizeMin;
    public float combatCamDuration => combat.openingDuration;
    public OthographicSizeMatchWidth combatMatcher => combat.matcher;

    public bool currentIsPort { get; private set; }

    /// <summary>The side the camera is heading for: the port, or combat once a level is entered.</summary>
    public bool targetIsPort => _targetIsPort;

    /// <summary>The boss-kill view is up: the boat cannot be hurt meanwhile.</summary>
    public bool isCinematic => cinematic.isOn;

    public Transform? cineCamTarget => cinematic.target;
    public float switchBackCineCamTimer => cinematic.switchBackTimer;

    private static PlayerShip? playerShip => CombatService.instance.playerShip;

    private static Transform? ship => playerShip?.transform;

    protected override void Start()
    {
        port.Start();
        _targetIsPort = true;
        combat.Start();
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (cinematic.Step(dt)) SwitchToCinematicView(null, -1f);
        port.Step(dt, ac);
        DockStep(dt);
    }

    /// <summary>After login: the port view with the boat at its pier and the camera gliding in.</summary>
    public void OnStartGame()
    {
        SwitchToPortView();
        MoveShip(0f);
        port.GlideIn();
    }

    /// <summary>Sets off for a fight, the islands moving out of sight; does nothing while already heading there.</summary>
    public void LeavePort()
    {
        if (!_targetIsPort) return;
        _targetIsPort = false;
        Hub.MainSceneManager.instance.DisappearIslands(false);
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
        if (LevelService.instance.IsPediaLevel()) combat.StartPediaView(ConfigService.instance.pediaConfig);
        else combat.StartOpening();
    }

    public void SetPortCamTarget(Vector3 pos, float distance) => port.GlideTo(pos, distance);

    public void ResetPortCamTarget() => port.Reset();

    /// <summary>Follows the target with the cinematic camera, or, with none, returns to the combat camera.</summary>
    public void SwitchToCinematicView(Transform? target, float switchBackTimer)
    {
        cinematic.Follow(target, switchBackTimer);
        portCam.enabled = false;
        combatCam.enabled = target is null;
        scene.activeCamera = target is null ? combatCam : cinematicCam;
    }

    public void SetSwitchBackTimer(float t) => cinematic.switchBackTimer = t;

    public void ShakeCombatCam(float duration) => combat.Shake(duration);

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

    private void UseCamera(Camera camera)
    {
        portCam.enabled = camera == portCam;
        combatCam.enabled = camera == combatCam;
        cinematic.Stop();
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
}
