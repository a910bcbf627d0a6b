using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Game.Combat.Hud;

/// <summary>Keeps an interface rectangle over a point of the world as the active camera sees it.</summary>
public sealed class WorldAnchor : Component
{
    public Transform target = null!;

    /// <summary>The point above the target's origin, in world units.</summary>
    public Vector3 offset;

    public RectTransform rect = null!;

    protected override void Update()
    {
        if (scene.activeCamera is not { } camera || rect.parentRect is not { } parent) return;
        var at = camera.WorldToScreenPoint(target.position + offset, scene.ScreenSize);
        rect.anchoredPosition = parent.ScreenToLocalPoint(new Vector2(at.X, at.Y));
    }
}
