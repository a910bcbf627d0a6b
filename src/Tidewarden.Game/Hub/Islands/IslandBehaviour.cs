using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Engine.UI.Focus;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>
/// A tappable island of the port: it keeps its outline width (none, thin, thick), the point the port camera
/// looks at when it is tapped, and its move in and out of view. Subclasses say what a tap does. The keys and the
/// gamepad focus it where it stands on screen (its thick outline shows it) and confirm with a tap there.
/// </summary>
public abstract class IslandBehaviour : Component, IFocusTarget
{
    /// <summary>The side of the square the focus knows the island by, in pixels of a 1080-high screen.</summary>
    public const float FocusSize = 160f;

    public const float OutlineNone = 0f;
    public const float OutlineThin = 1f;
    public const float OutlineThick = 6f;

    private static readonly List<IslandBehaviour> _islands = [];

    public IslandOutline? outline;
    public Transform? camTarget;
    public float distance;
    public bool disableAppear;
    public float appearDistance = 50f;
    public float appearTime = 2.5f;

    /// <summary>The appear curve, from 0 (out of view) to 1 (in place).</summary>
    public FloatCurve? acAppear;

    private Vector3 _startPos;
    private Vector3 _disappearPos;
    private float _appearRestTimer;
    private bool _targetStatusAppeared = true;
    private bool _currentStatusAppeared = true;

    /// <summary>Every island, in creation order; the first hit in this order is the one picked.</summary>
    public static IReadOnlyList<IslandBehaviour> islands => _islands;

    public bool isShownAtRest => _targetStatusAppeared && _currentStatusAppeared;

    public Vector3 camTargetPosition => (camTarget ?? transform).position;

    protected override void Awake()
    {
        _islands.Add(this);
        _startPos = transform.position;
    }

    // The list lives as long as the scene: a new scene starts it afresh.
    protected override void OnDestroy() => _islands.Remove(this);

    protected override void Start()
    {
        var centre = PortCentre();
        var away = new Vector3(_startPos.X - centre.X, 0f, _startPos.Z - centre.Z);
        // The island in the very middle has no way out that misses its neighbours: it sinks and rises instead.
        away = away.LengthSquared() > 0f ? Vector3.Normalize(away) : -Vector3.UnitY;
        _disappearPos = _startPos + away * appearDistance;
    }

    /// <summary>A tap on the island: the port camera glides to it, then the island does what it is for.</summary>
    public void OnTapped()
    {
        CameraControllerBehaviour.instance.SetPortCamTarget(camTargetPosition, distance);
        ClickFunction();
    }

    /// <summary>Focused only at rest in the port view, as a tap only picks it there.</summary>
    public bool canTakeFocus => isActiveAndEnabled && featureExists && isShownAtRest &&
        GameFlowService.instance?.windowState == GameFlowService.WindowState.Main && CameraControllerBehaviour.instance is not null;

    /// <summary>A square around the point just above the island's base, where a tap picks it.</summary>
    public Rect focusRect
    {
        get
        {
            var at = CameraControllerBehaviour.instance!.portCam.WorldToScreenPoint(transform.position + Vector3.UnitY, scene.ScreenSize);
            var size = FocusSize * scene.ScreenSize.Y / 1080f;
            return new Rect(at.X - size * 0.5f, at.Y - size * 0.5f, size, size);
        }
    }

    public virtual bool isFocusStart => false;

    public void ShowFocus(bool focused) => SetOutline(focused ? OutlineThick : OutlineThin);

    public void SetOutline(float width)
    {
        if (outline is not null) outline.width = width;
    }

    public virtual void ClickFunction()
    {
    }

    /// <summary>Whether what the island opens is in the game: one that is not stays hidden, whatever the campaign.</summary>
    public virtual bool featureExists => true;

    public void Appear(bool hardReset)
    {
        if (disableAppear) return;
        if (hardReset) _appearRestTimer = appearTime;
        else if (!_targetStatusAppeared) _appearRestTimer = _currentStatusAppeared ? appearTime - _appearRestTimer : appearTime;
        _targetStatusAppeared = true;
        _currentStatusAppeared = false;
    }

    public void Disappear(bool hardReset)
    {
        if (disableAppear) return;
        if (hardReset) _appearRestTimer = appearTime;
        else if (_targetStatusAppeared) _appearRestTimer = _currentStatusAppeared ? appearTime : appearTime - _appearRestTimer;
        _targetStatusAppeared = false;
        _currentStatusAppeared = true;
    }

    protected override void Update()
    {
        if (disableAppear || _targetStatusAppeared == _currentStatusAppeared) return;
        var before = _appearRestTimer;
        _appearRestTimer -= GameTime.deltaTime;
        float parameter;
        if (_appearRestTimer <= 0f)
        {
            _appearRestTimer = 0f;
            _currentStatusAppeared = _targetStatusAppeared;
            parameter = 0f;
        }
        else
        {
            parameter = before / appearTime;
        }

        var t = _targetStatusAppeared ? 1f - parameter : parameter;
        var v = acAppear?.Evaluate(t) ?? t;
        transform.position = _disappearPos + (_startPos - _disappearPos) * v;
    }

    private static Vector3 PortCentre() => MainSceneManager.instance.islandCenter.position;
}
