using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;

namespace Tidewarden.Game.Port.Map;

/// <summary>
/// The scrolling chain of campaign nodes with their dotted paths, and the extra levels beside it. Built once;
/// every opening refreshes what is shown, passed, starred, locked and shaking, and glides to the node to play.
/// </summary>
public sealed class MapPanelBehaviour : Component
{
    public float distancePath = 30f;
    public int ignoreStartCount = 1;
    public int ignoreEndCount = 1;

    /// <summary>How far above its resting place the glide starts, in map pixels.</summary>
    public float startContentY = 243f;

    public float scrollContentDuration = 0.7f;

    /// <summary>Node icon widths by view type (normal, elite, boss), before and after the level is passed.</summary>
    public float[] rawWidths = [96f, 110f, 132f];

    public float[] passedWidths = [104f, 118f, 140f];

    public RectTransform content = null!;
    public RectTransform viewport = null!;
    public ScrollView scroll = null!;

    /// <summary>Makes a node under the content for a level; set by the layout.</summary>
    public Func<Transform, LevelPrototype, MapNode> createNode = null!;

    /// <summary>Makes a path dot on the layer under the nodes; set by the layout.</summary>
    public Func<MapNodePath> createDot = null!;

    /// <summary>Draws the chart around the nodes once they stand; set by the layout.</summary>
    public Action? decorate;

    public readonly List<MapNode> campaignNodes = [];
    public readonly List<MapNode> extraNodes = [];

    public bool generated { get; private set; }

    public IEnumerable<MapNode> nodes => campaignNodes.Concat(extraNodes);

    private static LevelConfig config => ConfigService.instance.levelConfig;

    public void GenerateMap()
    {
        generated = true;
        foreach (var level in config.campaignLevels) campaignNodes.Add(createNode(content.transform, level));
        CreateCampaignLevelsPaths();
        foreach (var level in config.otherLevels.Where(l => l.levelType == LevelPrototype.LevelType.Extra))
            extraNodes.Add(createNode(content.transform, level));
        var bottom = nodes.Select(n => n.proto.offsetY).DefaultIfEmpty(0f).Max();
        content.sizeDelta = content.sizeDelta with { Y = bottom + 200f };
        decorate?.Invoke();
    }

    private void CreateCampaignLevelsPaths()
    {
        for (var i = 0; i + 1 < campaignNodes.Count; i++)
        {
            var (from, to) = (campaignNodes[i], campaignNodes[i + 1]);
            foreach (var t in MapPaths.DotFactors(from.centre, to.centre, distancePath, ignoreStartCount, ignoreEndCount))
            {
                var dot = createDot();
                dot.Setup(from.centre, to.centre, t, from.proto.curveFactor);
                from.paths.Add(dot);
            }
        }
    }

    public void RefreshMap()
    {
        var levels = LevelService.instance;
        var next = levels.GetNextCampaignLevelIndex();
        MapNode? firstUnpassed = null;
        foreach (var node in nodes)
        {
            var proto = levels.GetPrototype(node.proto.levelId)!;
            var record = levels.GetLevelItem(proto.id);
            node.SetShown(next >= proto.mapViewData.displayMinPassedLevelIndex);
            node.SetStars(record.saveData.isPassed ? record.saveData.highStar : 0);
            var type = (int)node.proto.nodeViewType;
            var widths = record.saveData.isPassed ? passedWidths : rawWidths;
            node.SetPassed(record.saveData.isPassed, type is >= 0 and <= 2 ? widths[type] : 0f);
            var extra = proto.levelType == LevelPrototype.LevelType.Extra;
            node.lockIcon.SetActive(extra && !record.saveData.unlocked);
            if (!extra && !record.saveData.isPassed) firstUnpassed ??= node;
        }

        foreach (var node in nodes) node.SetShaking(node == firstUnpassed);
    }

    /// <summary>Where the glide ends: the node to play next in the middle of the view, or the last one once all are passed.</summary>
    public float RestingContentY()
    {
        var target = campaignNodes.FirstOrDefault(n => n.isShaking) ?? campaignNodes.LastOrDefault();
        if (target is null) return 0f;
        var hidden = MathF.Max(0f, content.sizeDelta.Y - viewport.sizeDelta.Y);
        return -Math.Clamp(target.proto.offsetY - viewport.sizeDelta.Y * 0.5f, 0f, hidden);
    }

    public void ScrollMap()
    {
        scene.Tweens.Kill(content);
        scroll.velocity = Vector2.Zero;
        var end = RestingContentY();
        content.anchoredPosition = content.anchoredPosition with { Y = end + startContentY };
        scene.Tweens.To(() => content.anchoredPosition.Y, y => content.anchoredPosition = content.anchoredPosition with { Y = y }, end,
            scrollContentDuration).SetEase(Ease.InOutCubic).SetUpdate(true).SetTarget(content);
    }

    /// <summary>Scrolls at once so that the node's centre sits in the middle of the view.</summary>
    public void ScrollTo(MapNode node)
    {
        scene.Tweens.Kill(content);
        var hidden = MathF.Max(0f, content.sizeDelta.Y - viewport.sizeDelta.Y);
        content.anchoredPosition = content.anchoredPosition with { Y = -Math.Clamp(node.proto.offsetY - viewport.sizeDelta.Y * 0.5f, 0f, hidden) };
    }
}
