using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Focus;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Map;

/// <summary>One level on the map: its look by type and passed state, its stars, its lock, and the dots to the next node.</summary>
public sealed class MapNode : Component
{
    public const float ShakePunch = 0.2f;
    public const float ShakeSeconds = 1f;

    public MapNodePrototype proto = new();
    public Image icon = null!;
    public GameObject lockIcon = null!;
    public Image[] stars = [];

    /// <summary>The dots from this node to the next; shown only once this node's level is passed.</summary>
    public List<MapNodePath> paths = [];

    public bool isShaking { get; private set; }

    public Vector2 centre => new(proto.offsetX, proto.offsetY);

    public void OnClick()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        MapWindowBehaviour.instance?.OnSelectNode(proto.levelId);
    }

    public void SetShown(bool shown)
    {
        gameObject.SetActive(shown);
        foreach (var path in paths) path.gameObject.SetActive(shown);
    }

    public void SetStars(int highStar)
    {
        for (var k = 0; k < stars.Length; k++) stars[k].gameObject.SetActive(highStar >= k + 1);
    }

    public void SetPassed(bool passed, float width)
    {
        proto.passed = passed;
        icon.spriteId = MapIcons.NodeSprite(proto.nodeViewType, passed);
        icon.rectTransform.sizeDelta = new Vector2(width);
        foreach (var path in paths) path.gameObject.SetActive(passed);
    }

    /// <summary>The node the player plays next punches its scale, once a second, until it is passed; the map's focus starts on it.</summary>
    public void SetShaking(bool shake)
    {
        if (shake == isShaking) return;
        isShaking = shake;
        (GetComponent<FocusStart>() ?? gameObject.AddComponent<FocusStart>()).enabled = shake;
        transform.KillTweens();
        transform.localScale = Vector3.One;
        if (shake) transform.PunchScale(ShakePunch, ShakeSeconds, 1).SetLoops(-1).SetUpdate(true);
    }
}

/// <summary>A dot of the path between two nodes, placed on its curve.</summary>
public sealed class MapNodePath : Component
{
    public void Setup(Vector2 from, Vector2 to, float indexFactor, float curveFactor) =>
        GetComponent<Engine.UI.Layout.RectTransform>()!.anchoredPosition = MapPaths.DotPosition(from, to, indexFactor, curveFactor);
}
