using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Engine.Tweening;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>
/// The fishing boat in the port: it sails out along a curve from its pier to the open sea when a trip starts,
/// waits out of sight there, and sails back once the trip's time is up while the port is on screen. Its flags
/// are not saved: the saved trip places it at every return to the port view.
/// </summary>
public sealed class FishingBoatBehaviour : Ticker
{
    public static FishingBoatBehaviour? instance { get; private set; }

    public Transform portPos = null!;
    public Transform midPos = null!;
    public Transform oceanPos = null!;
    public float leaveTime = 3.5f;
    public float enterTime = 5f;

    /// <summary>From the fraction of the voyage left to the path parameter.</summary>
    public FloatCurve ac = new((0f, 0f), (0.5f, 0.62f), (1f, 1f));

    public List<BoatLevelupPartViewBehaviour> partViews = [];

    /// <summary>The wake that grows behind the boat at sea.</summary>
    public Transform leaveCurlGo = null!;

    public MainSceneRftTimer mainSceneRftTimer = null!;

    /// <summary>The boat's look; hidden while its pier is not open, the boat itself staying live in the harbour.</summary>
    public GameObject model = null!;

    public const float CurlSeconds = 1f;

    private bool _currentIsPort = true;
    private bool _targetIsInPort = true;
    private float _timer;
    private float _time;
    private bool _curlShown;

    public void ShowWithPier(bool pierOpen)
    {
        if (model.activeSelf != pierOpen) model.SetActive(pierOpen);
    }

    public bool IsAvailable() => _currentIsPort && _targetIsInPort;
    public bool IsInOcean() => !_targetIsInPort;
    public bool IsArriving() => !_currentIsPort && _targetIsInPort;
    public bool isSailing => _timer > 0f;

    private static FishingService fishing => FishingService.instance;

    protected override void Awake()
    {
        instance = this;
        leaveCurlGo.localScale = Vector3.Zero;
        leaveCurlGo.gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SetInPort()
    {
        _currentIsPort = _targetIsInPort = true;
        Place(portPos);
        _timer = 0f;
        UpdatePartViews();
        HideCurl();
    }

    public void SetInOcean()
    {
        _currentIsPort = _targetIsInPort = false;
        Place(oceanPos);
        _timer = 0f;
        ShowCurl();
    }

    public void LeavePort()
    {
        if (!IsAvailable()) return;
        Place(portPos);
        _targetIsInPort = false;
        _timer = _time = leaveTime;
        ShowCurl();
    }

    public void EnterPort()
    {
        if (_currentIsPort) return;
        Log.Info("EnterPort");
        SetInOcean();
        UpdatePartViews();
        _targetIsInPort = true;
        _timer = _time = enterTime;
        HideCurl();
    }

    public void UpdatePartViews()
    {
        var level = fishing.GetBoatLevel();
        foreach (var part in partViews) part.gameObject.SetActive(part.correspondingBoatLevel <= level);
    }

    /// <summary>The piece the next level adds, shown marked and pulsing.</summary>
    public void ShowPartViewLevelupTarget()
    {
        var next = fishing.GetBoatLevel() + 1;
        foreach (var part in partViews.Where(p => p.correspondingBoatLevel == next))
        {
            part.gameObject.SetActive(true);
            part.StartAnimation();
        }
    }

    public void StopPartViews()
    {
        foreach (var part in partViews) part.StopAnimation();
    }

    public void ShowCurl()
    {
        if (!_curlShown)
        {
            leaveCurlGo.gameObject.SetActive(true);
            leaveCurlGo.ScaleTo(1f, CurlSeconds).From(Vector3.Zero).SetUpdate(true);
        }

        _curlShown = true;
        mainSceneRftTimer.Show();
    }

    public void HideCurl()
    {
        if (!_curlShown) return;
        _curlShown = false;
        leaveCurlGo.ScaleTo(0f, CurlSeconds).SetUpdate(true).OnComplete(() =>
        {
            if (!_curlShown) leaveCurlGo.gameObject.SetActive(false);
        });
        mainSceneRftTimer.Hide();
    }

    /// <summary>Along the curve from the pier (0) through the middle anchor to the open sea (1).</summary>
    public void MoveBoat(float f)
    {
        var t = _targetIsInPort ? f : 1f - f;
        var (a, b, c) = ((1f - t) * (1f - t), 2f * (1f - t) * t, t * t);
        transform.position = a * portPos.position + b * midPos.position + c * oceanPos.position;
        var angles = a * Signed(portPos) + b * Signed(midPos) + c * Signed(oceanPos);
        transform.rotation = EulerAngles.ToQuaternion(angles);
    }

    protected override void Update()
    {
        base.Update();
        UpdateBoat();
    }

    public void UpdateBoat()
    {
        if (_timer <= 0f) return;
        _timer -= Time.deltaTime;
        if (_timer > 0f)
        {
            MoveBoat(ac.Evaluate(_timer / _time));
            return;
        }

        _timer = 0f;
        if (!_targetIsInPort)
        {
            SetInOcean();
            return;
        }

        SetInPort();
        FishingWindowBehaviour.instance?.OnBoatArrived();
    }

    /// <summary>The return waits for the port view: a trip that ended during a fight comes home after it.</summary>
    protected override void Tick()
    {
        if (GameFlowService.instance.windowState != GameFlowService.WindowState.Main) return;
        if (_currentIsPort || _targetIsInPort || !fishing.HasRft() || fishing.GetRftRestTimeSpan().Ticks > 0) return;
        EnterPort();
        FishingWindowBehaviour.instance?.OnBoatArriving();
    }

    private void Place(Transform anchor)
    {
        transform.position = anchor.position;
        transform.rotation = anchor.rotation;
    }

    private static Vector3 Signed(Transform anchor)
    {
        var e = EulerAngles.FromQuaternion(anchor.rotation);
        return new Vector3(EulerAngles.Signed(e.X), EulerAngles.Signed(e.Y), EulerAngles.Signed(e.Z));
    }
}
