/*
 * Builds the map window's object tree in code and returns the behaviour that runs it. Create makes
 * the root, panel and close button, then the chart, the side column and the node panel, and
 * attaches MapWindowBehaviour last, because it takes references to the parts built before it.
 * Button callbacks therefore reach the window through a captured variable that is filled at the
 * end. The chart receives CreateNode and CreateDot as delegates, so nodes and dots are built
 * whenever MapPanelBehaviour asks for them. The class itself holds only sizes, so each call yields
 * an independent window.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Map;

/// <summary>
/// Puts the map window together: the scrolling chart with its nodes and dots on the left, the star count and
/// the side buttons on the right, and the node panel that takes the chart's place.
/// </summary>
public static class MapWindowLayout
{
    public const string Name = "Map";
    private static readonly Vector2 PanelSize = new(1600f, 900f);
    /// <summary>
    /// Sized against the 1600 by 900 panel: placed 30 from the left, the chart ends at 1190, and
    /// the side column starts at 1600 - 30 - 340 = 1230, leaving a gap of 40. From a top of 90 it
    /// ends at 870, 30 above the panel's lower edge. Changing one of these numbers means checking
    /// the others.
    /// </summary>
    private static readonly Vector2 ViewportSize = new(1160f, 780f);
    private const float NodeSize = 150f;
    private const float DotSize = 18f;
    private const float SideWidth = 340f;
    /// <summary>
    /// The three side buttons sit at 450, 565 and 680, so a height of 100 leaves 15 between them
    /// and the last ends at 780, exactly the column's height. A taller button or a fourth one would
    /// run past it.
    /// </summary>
    private const float SideButtonHeight = 100f;

    /// <summary>Low enough that the ribbon clears the top bar.</summary>
    private const float PanelDrop = 70f;

    public static MapWindowBehaviour Create(Transform windows)
    {
        var (root, group) = PopupFrame.WindowRoot(windows, Name);
        UiFactory.Dimmer(root.transform, "Dim");
        var panel = UiFactory.Panel(root.transform, "Panel", PanelSize).At(UiAnchor.Center, new Vector2(0f, PanelDrop));
        // Declared before the buttons so their lambdas can capture the variable; they read it on
        // the click, not here. It stays null until the component is attached below, so a callback
        // must not run before then.
        MapWindowBehaviour? window = null;
        UiFactory.Ribbon(panel.rectTransform, LocCodes.UI_Map, 560f);
        UiFactory.IconButton(panel.transform, "BtnClose", UiSprites.Close, () => window!.OnClickBtnClose(), 72f)
            .At(UiAnchor.TopRight, new Vector2(-20f, 20f));

        // Chart and side column share this parent so the window can switch both with one object.
        // The node panel hangs on the panel instead, and so is unaffected when this layer is
        // turned off.
        var mapView = UiFactory.Layer(panel.transform, "MapView");
        var chart = CreateChart(mapView.transform);
        var side = UiFactory.Box(mapView.transform, "Side", new Vector2(SideWidth, ViewportSize.Y)).At(UiAnchor.TopRight, new Vector2(-30f, 90f));
        var stars = CreateStarCount(side.transform);
        var (chest, bar) = CreateIdleChest(side.transform, () => window!.OnClickIdleChest());
        var boss = SideButton(side.transform, "Boss", IconIds.MapBoss, LocCodes.MNI_Boss, 450f, () => window!.OnClickBoss());
        var abyss = SideButton(side.transform, "Abyss", IconIds.MapAbyss, LocCodes.MNI_Abysse, 565f, () => window!.OnClickAbyss());
        var pedia = SideButton(side.transform, "Pedia", IconIds.MapPedia, LocCodes.PediaTitle, 680f, () => window!.OnClickPedia());

        var info = MapNodeInfoPanelLayout.Create(panel.transform);
        var floating = FloatingTextBehaviour.Create(root.transform, UiMetrics.Title, UiPalette.Gold);
        window = root.gameObject.AddComponent(new MapWindowBehaviour
        {
            cg = group, mainWindow = panel.rectTransform, panel = chart, infoPanel = info, mapView = mapView.gameObject,
            starCount = stars, idleChest = chest, idleBar = bar, bossButton = boss, abyssButton = abyss, pediaButton = pedia, floatingText = floating,
        });
        return window;
    }

    private static MapPanelBehaviour CreateChart(Transform parent)
    {
        var viewport = UiFactory.Well(parent, "Chart", ViewportSize).At(UiAnchor.TopLeft, new Vector2(30f, 90f));
        viewport.color = MapChartLayout.Sea;
        viewport.gameObject.AddComponent<RectMask>();
        // Starts at exactly the viewport's size, so there is nothing to scroll until the content
        // is made taller.
        var content = UiFactory.Box(viewport.transform, "Content", new Vector2(ViewportSize.X, ViewportSize.Y));
        content.Place(UiAnchor.Top, Vector2.Zero, content.sizeDelta);
        var decor = UiFactory.Box(content.transform, "ChartDecor", Vector2.Zero);
        decor.Place(UiAnchor.Top, Vector2.Zero, Vector2.Zero);
        var motion = MapChartLayout.Overlay(viewport.rectTransform);
        // A box of zero size at the content's top centre. A dot placed at some offset under it
        // lands on the same point as a node placed at that offset on the content, and both scroll
        // together.
        var dots = UiFactory.Box(content.transform, "Paths", Vector2.Zero);
        dots.Place(UiAnchor.Top, Vector2.Zero, Vector2.Zero);
        var scroll = viewport.gameObject.AddComponent(new ScrollView
        {
            content = content, viewport = viewport.rectTransform, horizontal = false, movementType = ScrollMovement.Clamped,
        });
        var chart = content.gameObject.AddComponent(new MapPanelBehaviour
        {
            content = content, viewport = viewport.rectTransform, scroll = scroll,
            createNode = CreateNode, createDot = () => CreateDot(dots.transform),
        });
        // Set after construction because the lambda needs the chart itself, which cannot be named
        // inside its own initializer.
        chart.decorate = () => MapChartLayout.Decorate(chart, decor, motion);
        return chart;
    }

    private static MapNode CreateNode(Transform content, LevelPrototype level)
    {
        var view = level.mapViewData;
        var rect = UiFactory.Box(content, level.id, new Vector2(NodeSize));
        // The pivot is the node's centre, so the configured offset marks its middle: with offsetY
        // 200 the 150 square spans 125 to 275.
        rect.Place(UiAnchor.Top, new Vector2(view.offsetX, view.offsetY), rect.sizeDelta, UiAnchor.Center);
        // An invisible image over the full square gives the button a tap area larger than the
        // icon, which is only 105 wide.
        rect.gameObject.AddComponent(new Image { color = Color.Clear });
        var icon = UiFactory.Icon(rect.transform, "Icon", "", NodeSize * 0.7f);
        // The index counts from zero, so index 0 is labelled 1; a level with a negative index gets
        // no number.
        var index = Combat.Level.LevelService.instance.GetCampaignLevelIndex(level);
        var number = index >= 0 ? (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        UiFactory.Text(rect.transform, "Number", new Vector2(NodeSize, 50f), UiMetrics.LargeBody, TextAnchor.MiddleCenter, bold: true, onScene: true)
            .text = number;
        if (level.levelType == LevelPrototype.LevelType.Extra) SideNodeTag(rect.transform);
        var lockIcon = UiFactory.Icon(rect.transform, "Lock", UiSprites.Lock, 60f).At(UiAnchor.TopRight, new Vector2(-4f, 4f));
        var stars = new Image[3];
        // Offsets come out as -38, 0 and 38, so stars[0] is the leftmost star and the middle one
        // is centred.
        for (var k = 0; k < 3; k++)
            stars[k] = UiFactory.Icon(rect.transform, "Star" + (k + 1), UiSprites.Star, 40f).At(UiAnchor.Bottom, new Vector2((k - 1) * 38f, 8f));
        var node = rect.gameObject.AddComponent(new MapNode
        {
            proto = new MapNodePrototype
            {
                id = level.id, title = level.title, offsetX = view.offsetX, offsetY = view.offsetY, curveFactor = view.curveFactor,
                levelId = level.id, nodeViewType = view.nodeViewType,
            },
            icon = icon, lockIcon = lockIcon.gameObject, stars = stars,
        });
        // Added after the node because the listener is the node's own method.
        rect.gameObject.AddComponent<Button>().onClick.AddListener(node.OnClick);
        return node;
    }

    /// <summary>A dark tag under an extra level's node, so it reads as a side trip on the busy chart.</summary>
    private static void SideNodeTag(Transform node)
    {
        var tag = UiFactory.Box(node, "Tag", new Vector2(150f, 40f)).At(UiAnchor.Bottom, new Vector2(0f, 40f));
        // Not a raycast target, so the tag's plate does not take taps meant for the node's button.
        tag.gameObject.AddComponent(new Image { color = UiPalette.HudFill, cornerRadius = 20f, outlineWidth = 2f, outlineColor = UiPalette.Gold, raycastTarget = false });
        UiFactory.LocalizedText(tag.transform, "Label", LocCodes.MNI_Extra, tag.sizeDelta, UiMetrics.Caption, TextAnchor.MiddleCenter, UiPalette.Gold, bold: true);
    }

    private static MapNodePath CreateDot(Transform dots)
    {
        // Pivoted on its centre like a node, so a position given to the dot later marks its
        // middle.
        var dot = UiFactory.Icon(dots, "Dot", IconIds.MapDot, DotSize);
        dot.rectTransform.Place(UiAnchor.Top, Vector2.Zero, dot.rectTransform.sizeDelta, UiAnchor.Center);
        return dot.gameObject.AddComponent<MapNodePath>();
    }

    private static Label CreateStarCount(Transform side)
    {
        var plate = UiFactory.HudPlate(side, "Stars", new Vector2(SideWidth, 96f)).At(UiAnchor.Top);
        UiFactory.Icon(plate.transform, "Icon", UiSprites.Star, 64f).At(UiAnchor.Left, new Vector2(24f, 0f));
        // The text starts at 104, which is the icon's inset of 24 plus its width of 64 and a gap
        // of 16.
        return UiFactory.Text(plate.transform, "Count", new Vector2(SideWidth - 120f, 80f), UiMetrics.Heading, TextAnchor.MiddleLeft,
            UiPalette.Gold, bold: true).At(UiAnchor.Left, new Vector2(104f, 0f));
    }

    private static (GameObject chest, Image bar) CreateIdleChest(Transform side, Action onClick)
    {
        var well = UiFactory.Well(side, "IdleChest", new Vector2(SideWidth, 300f)).At(UiAnchor.Top, new Vector2(0f, 130f));
        well.gameObject.AddComponent<Button>().onClick.AddListener(onClick);
        UiFactory.Icon(well.transform, "Icon", IconIds.ChestGold, 150f).At(UiAnchor.Top, new Vector2(0f, 16f));
        UiFactory.LocalizedText(well.transform, "Title", LocCodes.MNI_IdleRewardTitle, new Vector2(SideWidth - 20f, 50f), UiMetrics.Body,
            TextAnchor.MiddleCenter, bold: true).At(UiAnchor.Top, new Vector2(0f, 170f));
        var bar = UiFactory.Bar(well.transform, "Bar", new Vector2(SideWidth - 60f, 32f), UiPalette.Gold);
        // The fill is stretched inside its track: the track is what gets placed on the card.
        bar.rectTransform.parentRect!.At(UiAnchor.Bottom, new Vector2(0f, -30f));
        return (well.gameObject, bar);
    }

    private static GameObject SideButton(Transform side, string name, string sprite, string code, float top, Action onClick)
    {
        var plate = UiFactory.Plate(side, name, code, ButtonStyle.Secondary, new Vector2(SideWidth, SideButtonHeight)).At(UiAnchor.Top, new Vector2(0f, top));
        plate.gameObject.AddComponent<Button>().onClick.AddListener(onClick);
        // Relies on UiFactory.Plate naming its caption child "Label"; a rename there would make
        // this lookup fail when the window is built.
        var caption = plate.transform.Find("Label")!.gameObject.GetComponent<Label>()!;
        caption.rectTransform.Stretch(10f);
        // "Encyclopedia" and its translations are long for the column: set smaller rather than broken.
        caption.minFontSize = UiMetrics.Caption;
        // Only the left inset changes, to clear the icon that ends at 20 + 80 = 100. It must
        // follow Stretch, which sets the margins on all sides.
        caption.rectTransform.offsetMin = caption.rectTransform.offsetMin with { X = 116f };
        UiFactory.Icon(plate.transform, "Icon", sprite, 80f).At(UiAnchor.Left, new Vector2(20f, 0f));
        return plate.gameObject;
    }
}
