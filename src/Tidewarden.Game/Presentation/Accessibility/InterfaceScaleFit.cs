using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Presentation.Accessibility;

/// <summary>
/// Draws a piece of interface at the chosen interface size, or at the largest smaller size that keeps it whole
/// on the screen with its side-by-side parts still apart. On a canvas it sets the canvas's scale, for displays
/// whose parts sit at the screen's edges; on a window's or popup's root, which fills its canvas, it enlarges the
/// root and shrinks its rectangle by as much, so what is anchored to the root's edges stays on the screen. It
/// fits again when the choice or the screen's size changes.
/// </summary>
public sealed class InterfaceScaleFit : Component
{
    private static readonly List<InterfaceScaleFit> _live = [];

    public RectTransform root = null!;

    private CanvasScaler? _scaler;
    private UiFit? _fit;
    private float _wanted;
    private Vector2 _fittedFor;

    /// <summary>The factor the piece is drawn at.</summary>
    public float factor { get; private set; } = 1f;

    /// <summary>The factor the player chose.</summary>
    public float wanted => _wanted;

    /// <summary>The smallest factor any piece of the scene had to fall back to, or none when all are at the chosen size.</summary>
    public static float? SmallestFallback(Tidewarden.Engine.Scene scene)
    {
        float? smallest = null;
        foreach (var fit in _live)
            if (fit.scene == scene && fit.factor < fit._wanted - 0.001f)
                smallest = MathF.Min(smallest ?? float.MaxValue, fit.factor);
        return smallest;
    }

    /// <summary>A fit that scales the whole canvas.</summary>
    public static InterfaceScaleFit OnCanvas(Canvas canvas) =>
        canvas.gameObject.AddComponent(new InterfaceScaleFit { root = canvas.GetComponent<RectTransform>()! });

    /// <summary>
    /// A fit on each window's or popup's root under <paramref name="layer"/> (a rectangle filling it), so each is as
    /// large as it can be; a piece placed on its own there (a text that rises) keeps its rectangle.
    /// </summary>
    public static void OnEachRoot(Transform layer)
    {
        foreach (var child in layer.children)
            if (child.gameObject.GetComponent<RectTransform>() is { anchorMin: var min, anchorMax: var max } rect && min == Vector2.Zero && max == Vector2.One)
                child.gameObject.AddComponent(new InterfaceScaleFit { root = rect });
    }

    protected override void Awake()
    {
        _scaler = GetComponent<CanvasScaler>();
        _fit = new UiFit(root);
    }

    protected override void OnEnable() => _live.Add(this);

    protected override void OnDisable() => _live.Remove(this);

    protected override void Update()
    {
        var wanted = AccessibilitySettings.interfaceScalePercent / 100f;
        if (wanted == _wanted && scene.ScreenSize == _fittedFor) return;
        _wanted = wanted;
        _fittedFor = scene.ScreenSize;
        Refit();
    }

    /// <summary>Finds the size again now, as after the choice or the screen changed.</summary>
    public void Refit()
    {
        var apart = ApartAtDesignSize();
        factor = InterfaceScaleRules.LargestFitting(_wanted > 0f ? _wanted : 1f, f =>
        {
            DrawAt(f);
            return _fit!.Fits(scene.ScreenSize, apart);
        });
        DrawAt(factor);
    }

    /// <summary>
    /// What stands apart on the screen the interface is designed for: a narrower screen may already squeeze
    /// parts together at full size, and the fit should part them again. The scene is laid out on that screen
    /// for the measurement only; nothing runs in between.
    /// </summary>
    private List<(Transform a, Transform b)> ApartAtDesignSize()
    {
        var screen = scene.ScreenSize;
        scene.ScreenSize = new Vector2(UiMetrics.ReferenceWidth, UiMetrics.ReferenceHeight);
        DrawAt(1f);
        var apart = _fit!.ApartPairs();
        scene.ScreenSize = screen;
        return apart;
    }

    private void DrawAt(float f)
    {
        if (_scaler is not null)
        {
            _scaler.interfaceScale = f;
            return;
        }

        var around = root.parentRect?.size ?? scene.ScreenSize;
        root.transform.localScale = new Vector3(f, f, 1f);
        root.Stretch();
        root.sizeDelta = around * (1f / f - 1f);
    }
}
