/*
 * Shows the remaining trip time on a label that follows the boat. Show and Hide record whether it
 * is wanted, Update combines that with the port view and moves the label, and Tick rewrites the
 * text from FishingService. Hide acts at once, while Show leaves turning the view on to the next
 * Update.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>The countdown over the fishing boat at sea: it rides above the boat on screen and only in the port view.</summary>
public sealed class MainSceneRftTimer : Ticker
{
    public static MainSceneRftTimer? instance { get; private set; }

    public Transform boat = null!;

    /// <summary>World units above the boat where the label hangs.</summary>
    public Vector3 offset = new(0f, 2.4f, 0f);

    public RectTransform rect = null!;
    public Label label = null!;
    public GameObject view = null!;

    private bool _shown;

    protected override void Awake()
    {
        instance = this;
        view.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Show()
    {
        _shown = true;
        // Fills in the text now, so the label does not appear with an old time.
        ForceTick();
    }

    public void Hide()
    {
        _shown = false;
        view.SetActive(false);
    }

    public void ForceTick() => Tick();

    protected override void Update()
    {
        base.Update();
        var inPort = GameFlowService.instance.windowState == GameFlowService.WindowState.Main;
        view.SetActive(_shown && inPort);
        if (!view.activeSelf || scene.activeCamera is not { } camera || rect.parentRect is not { } parent) return;
        // Goes from world to screen to the parent's local space, because anchoredPosition is
        // relative to the parent.
        var at = camera.WorldToScreenPoint(boat.position + offset, scene.ScreenSize);
        rect.anchoredPosition = parent.ScreenToLocalPoint(new Vector2(at.X, at.Y));
    }

    protected override void Tick()
    {
        if (!_shown) return;
        var fishing = FishingService.instance;
        // No trip and an overdue trip both end as empty text.
        var rest = fishing.HasRft() ? fishing.GetRftRestTimeSpan() : TimeSpan.Zero;
        label.text = rest > TimeSpan.Zero ? FishingService.FormatTime(rest) : "";
    }
}
