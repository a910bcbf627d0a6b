/*
 * Assembles the fight's interface as a tree of objects under one canvas, in code rather than from
 * a stored layout. Build runs the Create methods in drawing order, lets each attach its behaviour
 * with the references it drives, and then joins the pieces in a LevelHudBehaviour and a
 * LevelHudParts record. Nothing here updates during play: the attached behaviours do that later
 * through the fields filled in here. Positions count x to the right and y downwards from the
 * chosen anchor, so pieces held by the right or bottom edge take negative offsets. Several pieces
 * start inactive or transparent and wait for their behaviour or the receiver of the record to show
 * them.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Items;
using Tidewarden.Game.Presentation.Accessibility;
using Tidewarden.Game.Presentation.Models;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Combat.Hud;

/// <summary>What the fight's display is made of, for the boat and its controls to use.</summary>
public sealed record LevelHudParts(
    LevelHudBehaviour hud,
    HealthBar healthBar,
    WorldAnchor healthBarAnchor,
    ScreenVignetteBehaviour vignette,
    ScreenBlinkBehaviour blink,
    ControllerViewBehaviour controllerView,
    TouchViewBehaviour touchView);

/// <summary>
/// Builds the fight's display on its own canvas, between the port's bar and the windows. It keeps to the
/// corners: level and wave top left, pause top right, a boss's name and bar between them, bombs bottom left,
/// the run's loot bottom right; the boat's bar rides above the boat, the tip blinks in the middle, and the charge indicator follows the finger.
/// Under it all lie the red edge of a heavy hit and the pulse of the boat going down. Only the pause button
/// takes the pointer: every other press reaches the combat controls.
/// </summary>
public static class LevelHudBuilder
{
    public const string CanvasName = "LevelHudCanvas";
    public const int CanvasOrder = 150;

    /// <summary>
    /// The gap to the left or right screen edge shared by the corner pieces; right-hand ones pass
    /// it negated. Vertical gaps are set piece by piece.
    /// </summary>
    private const float Margin = 33f;

    /// <summary>The edge darkening of a heavy hit: deep red, strongest at the very edge.</summary>
    private static readonly Color VignetteColor = new(110, 8, 18);

    /// <summary>
    /// The returned anchor has no target yet. WorldAnchor.Update reads target.position, so the
    /// receiver must set the target before activating the health bar, which CreateHealthBar leaves
    /// inactive for now.
    /// </summary>
    public static LevelHudParts Build(Tidewarden.Engine.Scene scene)
    {
        var canvas = UiFactory.ScreenCanvas(scene, CanvasName, CanvasOrder).transform;
        // First on the canvas, so a new size is set before anything placed on it (the bar over the boat) reads it.
        InterfaceScaleFit.OnCanvas(canvas.gameObject.GetComponent<Canvas>()!);
        // Both effects hang directly on the canvas, outside Display, so LevelHudBehaviour.Hide,
        // which sets only Display's group to alpha 0, does not hide them. Made before Display,
        // they also stay beneath it.
        var vignette = CreateVignette(canvas);
        var blink = CreateBlink(canvas);

        // One group over the whole display lets LevelHudBehaviour show, hide and disable it at
        // once; a piece that must survive Hide cannot be placed under this layer.
        var display = UiFactory.Layer(canvas, "Display");
        var cg = display.gameObject.AddComponent<CanvasGroup>();
        var healthBar = CreateHealthBar(display.transform, out var anchor);
        var (levelName, levelSub) = CreateTitle(display.transform);
        var pause = CreatePauseButton(display.transform);
        CreateBossBar(display.transform);
        var bombs = CreateBombs(display.transform);
        CreateRunLoot(display.transform);
        var tip = CreateTip(display.transform);
        var banner = FloatingTextBehaviour.Create(display.transform, UiMetrics.Title, UiPalette.Gold);
        var (controller, touch) = CreateControls(display.transform);

        // The fields are filled before the component is attached because its OnAwake calls Hide,
        // which already uses cg, btb and floatingText. cabToggleShows stays empty here, so
        // choosing an ability only hides the pause button and the bombs, and ending the choice
        // brings them back.
        var hud = canvas.gameObject.AddComponent(new LevelHudBehaviour
        {
            cg = cg, levelName = levelName, levelSub = levelSub, pauseButton = pause.gameObject, bombs = bombs.gameObject,
            cabToggleHides = [pause.gameObject, bombs.gameObject], btb = tip, floatingText = banner,
        });
        pause.onClick.AddListener(hud.OnClickPause);
        // The boat's bar, the risen texts and the aim (the controls' layer) follow the fight, not the screen's edges.
        foreach (var floating in new Component[] { healthBar, banner, touch }) floating.gameObject.AddComponent<FollowsWorld>();
        return new LevelHudParts(hud, healthBar, anchor, vignette, blink, controller, touch);
    }

    private static ScreenVignetteBehaviour CreateVignette(Transform canvas)
    {
        // Band widths run from 15 to 16 × 15 = 240. At the edge all 16 overlap, which with
        // ordinary alpha blending gives 1 − 0.89^16, about 0.85 opacity; 100 units in, the ten
        // bands wider than that give about 0.69; beyond 225 only the last one is left, at 0.11.
        // Changing the count or the step therefore changes both reach and strength.
        const int frames = 16;
        const float step = 15f;
        const float alphaEach = 0.11f;
        var layer = UiFactory.Layer(canvas, "Vignette");
        // The bands keep their own alpha and the whole edge is faded through this group, which
        // starts at 0 so that nothing shows before the first hit.
        var group = layer.gameObject.AddComponent(new CanvasGroup { alpha = 0f, blocksRaycasts = false, interactable = false });
        // Frames from the very edge inwards, each wider than the last and faint: where they overlap they add up, so
        // the red is strongest at the edge and fades inwards, without seams between bands.
        for (var k = 0; k < frames; k++)
        {
            var frame = UiFactory.Layer(layer.transform, "Band");
            // A clear fill with a coloured outline leaves the middle of the screen open; only the
            // frame is drawn.
            frame.gameObject.AddComponent(new Image
            {
                color = Color.Clear, outlineWidth = (k + 1) * step, outlineColor = VignetteColor.WithAlpha(alphaEach), raycastTarget = false,
            });
        }

        return layer.gameObject.AddComponent(new ScreenVignetteBehaviour { cg = group });
    }

    private static ScreenBlinkBehaviour CreateBlink(Transform canvas)
    {
        var layer = UiFactory.Layer(canvas, "DeathBlink");
        var group = layer.gameObject.AddComponent(new CanvasGroup { alpha = 0f, blocksRaycasts = false, interactable = false });
        // The group's alpha multiplies this 0.8, so even at the height of the pulse the fight
        // stays faintly visible through the red.
        layer.gameObject.AddComponent(new Image { color = UiPalette.Danger.WithAlpha(0.8f), raycastTarget = false });
        return layer.gameObject.AddComponent(new ScreenBlinkBehaviour { cg = group });
    }

    private static HealthBar CreateHealthBar(Transform display, out WorldAnchor anchor)
    {
        var holder = UiFactory.Box(display, "PlayerHealthBar", new Vector2(210f, 21f));
        // WorldAnchor writes a point in the parent's coordinates into anchoredPosition each frame.
        // The top-left anchor with a centre pivot makes that point the middle of the bar; another
        // pivot would shift the bar off the boat.
        holder.Place(UiAnchor.TopLeft, Vector2.Zero, holder.sizeDelta, UiAnchor.Center);
        var fill = UiFactory.Bar(holder.transform, "Bar", holder.sizeDelta, UiPalette.Success);
        // Bar returns the moving fill, not its background. The background is the fill's parent,
        // and that is what has to be stretched over the holder.
        fill.rectTransform.parentRect!.Stretch();
        fill.fillAmount = 1f;
        anchor = holder.gameObject.AddComponent(new WorldAnchor { rect = holder, offset = new Vector3(0f, 3.9f, 0f) });
        var bar = holder.gameObject.AddComponent(new HealthBar { bar = fill, target = holder.gameObject });
        // Switched off last, once both components are attached. HealthBar has the holder as its
        // target, so the whole bar can be shown or hidden through it.
        holder.gameObject.SetActive(false);
        return bar;
    }

    private static (Label name, Label wave) CreateTitle(Transform display)
    {
        // Down the 144-high plate the name takes 18 to 74 and the wave count 80 to 126, which
        // leaves 6 units between them. A taller name box would reach into the count.
        var panel = UiFactory.HudPlate(display, "LevelPanel", new Vector2(501f, 144f)).At(UiAnchor.TopLeft, new Vector2(Margin, 24f));
        panel.raycastTarget = false;
        var name = UiFactory.Text(panel.transform, "LevelName", new Vector2(440f, 56f), UiMetrics.Heading, TextAnchor.MiddleLeft,
            bold: true).At(UiAnchor.TopLeft, new Vector2(33f, 18f));
        // Some languages' titles are twice as long; on two lines they would run into the wave count.
        name.minFontSize = UiMetrics.Body;
        var wave = UiFactory.Text(panel.transform, "Wave", new Vector2(440f, 46f), UiMetrics.LargeBody, TextAnchor.MiddleLeft,
            UiPalette.Primary, bold: true).At(UiAnchor.TopLeft, new Vector2(33f, 80f));
        return (name, wave);
    }

    /// <summary>Top middle, between the level's panel and the pause button: the boss's name over a wide red bar.</summary>
    private static void CreateBossBar(Transform display)
    {
        // Inside the 120-high plate the name takes 12 to 60 and the bar, held 18 above the bottom,
        // 68 to 102. Build gets no reference back: BossBarBehaviour alone receives the group,
        // title and fill.
        var panel = UiFactory.HudPlate(display, "BossBar", new Vector2(780f, 120f)).At(UiAnchor.Top, new Vector2(0f, 24f));
        panel.raycastTarget = false;
        var group = panel.gameObject.AddComponent(new CanvasGroup { blocksRaycasts = false, interactable = false });
        var name = UiFactory.Text(panel.transform, "BossName", new Vector2(720f, 48f), UiMetrics.LargeBody, TextAnchor.MiddleCenter,
            bold: true).At(UiAnchor.Top, new Vector2(0f, 12f));
        name.minFontSize = UiMetrics.Caption;
        var fill = UiFactory.Bar(panel.transform, "Health", new Vector2(720f, 34f), UiPalette.Danger);
        fill.rectTransform.parentRect!.At(UiAnchor.Bottom, new Vector2(0f, -18f));
        fill.fillAmount = 1f;
        panel.gameObject.AddComponent(new BossBarBehaviour { cg = group, title = name, fill = fill });
    }

    private static Button CreatePauseButton(Transform display)
    {
        // Unlike the other plates, this one keeps its raycastTarget setting, because the Button on
        // it needs the presses. The two bars drawn on top give theirs up, so a press on the symbol
        // still lands on the plate.
        var panel = UiFactory.HudPlate(display, "PauseButton", new Vector2(114f)).At(UiAnchor.TopRight, new Vector2(-Margin, 27f));
        var button = panel.gameObject.AddComponent<Button>();
        // Bars 16 wide centred at −15 and 15 cover −23 to −7 and 7 to 23, a gap of 14.
        foreach (var x in new[] { -15f, 15f })
        {
            var bar = UiFactory.Box(panel.transform, "Bar", new Vector2(16f, 54f));
            bar.anchoredPosition = new Vector2(x, 0f);
            bar.gameObject.AddComponent(new Image { color = UiPalette.Text, cornerRadius = 3f, raycastTarget = false });
        }

        return button;
    }

    private static BombContainer CreateBombs(Transform display)
    {
        var panel = UiFactory.HudPlate(display, "Bombs", new Vector2(381f, 96f)).At(UiAnchor.BottomLeft, new Vector2(Margin, -33f));
        panel.raycastTarget = false;
        // Made before the icons, because the loop reads framePadding and iconSpacing from it;
        // placing by the container's own values keeps the icons in step with it.
        var container = panel.gameObject.AddComponent(new BombContainer { frame = panel.rectTransform, iconSpacing = 66f });
        // The icons are all made here, up front. Showing more than ten bombs needs a higher
        // number.
        const int most = 10;
        for (var i = 0; i < most; i++)
        {
            var icon = UiFactory.Box(panel.transform, "Bomb", new Vector2(48f));
            // With 66 between left edges and icons 48 wide, neighbours stand 18 apart; the third
            // starts at the padding plus 132.
            icon.Place(UiAnchor.Left, new Vector2(container.framePadding + i * container.iconSpacing, 0f), icon.sizeDelta);
            var body = icon.gameObject.AddComponent(new Image
            {
                color = BombIcon.HeldFill, cornerRadius = 24f, outlineWidth = 3f, outlineColor = BombIcon.HeldRim, raycastTarget = false,
            });
            var glint = UiFactory.Box(icon.transform, "Glint", new Vector2(11f));
            glint.anchoredPosition = new Vector2(-9f, -9f);
            glint.gameObject.AddComponent(new Image { color = Color.White.WithAlpha(0.35f), cornerRadius = 5.5f, raycastTarget = false });
            // The fuse: a short amber cap on the top right with its spark.
            var fuse = UiFactory.Box(icon.transform, "Fuse", new Vector2(14f, 10f));
            fuse.anchoredPosition = new Vector2(14f, -20f);
            fuse.gameObject.AddComponent(new Image { color = ScenePalette.BoatAccent, cornerRadius = 3f, raycastTarget = false });
            var spark = UiFactory.Box(fuse.transform, "Spark", new Vector2(8f));
            spark.anchoredPosition = new Vector2(5f, -6f);
            spark.gameObject.AddComponent(new Image { color = UiPalette.Gold, cornerRadius = 4f, raycastTarget = false });
            // Added from left to right, so a position in bombList matches the place on the plate.
            // The spark is a child of the fuse and is switched with it, which is why BombIcon gets
            // no separate reference.
            container.bombList.Add(icon.gameObject.AddComponent(new BombIcon { body = body, glint = glint.gameObject, fuse = fuse.gameObject }));
        }

        return container;
    }

    private static void CreateRunLoot(Transform display)
    {
        var holder = UiFactory.Box(display, "RunLoot", new Vector2(420f, 60f)).At(UiAnchor.BottomRight, new Vector2(-Margin, -52f));
        // Each count runs up to the next icon, the last up to the holder's edge, so none reaches past the screen.
        var gold = LootEntry(holder.transform, ItemIds.Gold, -410f, 180f, UiPalette.Gold, Color.Hex("#B5830F"), 24f);
        var diamond = LootEntry(holder.transform, ItemIds.Diamond, -170f, 110f, UiPalette.Diamond, Color.Hex("#2A9BA0"), 8f);
        holder.gameObject.AddComponent(new RunLootDisplay { gold = gold, diamond = diamond });
    }

    /// <summary>An icon (a drawn coin or gem with a darker rim and a highlight) and its amount, from the right edge.</summary>
    private static Label LootEntry(Transform parent, string name, float x, float labelWidth, Color fill, Color rim, float radius)
    {
        var icon = UiFactory.Box(parent, name + "Icon", new Vector2(48f));
        // The pivot at the left middle makes x the left edge of the icon, and likewise of the
        // label below, which starts 60 further on: the icon's 48 plus a gap of 12.
        icon.Place(UiAnchor.Right, new Vector2(x, 0f), icon.sizeDelta, new Vector2(0f, 0.5f));
        // On a 48-wide icon a radius of 24 gives gold a full circle, while 8 gives the diamond a
        // square with rounded corners.
        icon.gameObject.AddComponent(new Image { color = fill, cornerRadius = radius, outlineWidth = 4f, outlineColor = rim, raycastTarget = false });
        var shine = UiFactory.Box(icon.transform, "Shine", new Vector2(14f));
        shine.anchoredPosition = new Vector2(-9f, -9f);
        shine.gameObject.AddComponent(new Image { color = Color.White.WithAlpha(0.6f), cornerRadius = 7f, raycastTarget = false });
        var label = UiFactory.Text(parent, name, new Vector2(labelWidth, 56f), UiMetrics.LargeBody, TextAnchor.MiddleLeft, bold: true, onScene: true);
        label.rectTransform.Place(UiAnchor.Right, new Vector2(x + 60f, 0f), label.rectTransform.sizeDelta, new Vector2(0f, 0.5f));
        // Stands until RunLootDisplay's first update, which writes the real amount because its
        // remembered values start at −1.
        label.text = "0";
        return label;
    }

    private static BlinkingTipBehaviour CreateTip(Transform display)
    {
        var holder = UiFactory.Box(display, "Tip", new Vector2(1200f, 90f)).At(UiAnchor.Center, new Vector2(0f, 170f));
        // The tip lies over the middle of the field, so its group lets presses through to the
        // combat controls.
        var group = holder.gameObject.AddComponent(new CanvasGroup { blocksRaycasts = false, interactable = false });
        var label = UiFactory.Text(holder.transform, "Text", holder.sizeDelta, UiMetrics.Heading, TextAnchor.MiddleCenter,
            bold: true, onScene: true);
        label.rectTransform.Stretch();
        var tip = holder.gameObject.AddComponent(new BlinkingTipBehaviour { label = label, cg = group });
        tip.HideTip();
        return tip;
    }

    private static (ControllerViewBehaviour, TouchViewBehaviour) CreateControls(Transform display)
    {
        // Both view components sit on this one layer. Build marks it to follow the fight through
        // the touch view, which covers the charge indicator as well.
        var layer = UiFactory.Layer(display, "Controls");
        var touchArrow = DotArrow.Create(layer.transform, "TouchArrow", UiPalette.Text.WithAlpha(0.7f));
        TopLeft(touchArrow.GetComponent<RectTransform>()!);
        var touch = layer.gameObject.AddComponent(new TouchViewBehaviour { View = touchArrow });

        // A root without size, placed by its centre, is a single point: the rings, arrow and dial
        // are all centred on it and move together when it moves. The touch arrow stays outside it,
        // on the layer, and is placed independently.
        var root = UiFactory.Box(layer.transform, "ChargeIndicator", Vector2.Zero);
        TopLeft(root);
        var ring = UiFactory.Box(root.transform, "AimRing", new Vector2(400f));
        ring.gameObject.AddComponent(new Image
        {
            color = Color.Clear, cornerRadius = 200f, outlineWidth = 4f, outlineColor = UiPalette.Text.WithAlpha(0.55f), raycastTarget = false,
        });
        // The aim ring is hidden by being inactive, whereas the charged ring and the dial stay
        // active at alpha 0 and are faded through their groups.
        ring.gameObject.SetActive(false);
        var arrow = DotArrow.Create(root.transform, "AimArrow", UiPalette.Primary.WithAlpha(0.9f));

        var chargedRing = UiFactory.Box(root.transform, "ChargedRing", new Vector2(200f));
        var chargedCg = chargedRing.gameObject.AddComponent(new CanvasGroup { alpha = 0f, blocksRaycasts = false });
        chargedRing.gameObject.AddComponent(new Image
        {
            color = Color.Clear, cornerRadius = 100f, outlineWidth = 7f, outlineColor = UiPalette.Primary, raycastTarget = false,
        });

        // The dial is stacked from back to front: a 150 disc, the 142 progress and the 108 face.
        // The face covers the middle of the radial fill, so progress shows as a ring 17 wide with
        // a 4 wide dark rim outside it. Making the face before the progress would hide it.
        var dial = UiFactory.Box(root.transform, "ChargeDial", new Vector2(150f));
        var dialCg = dial.gameObject.AddComponent(new CanvasGroup { alpha = 0f, blocksRaycasts = false });
        dial.gameObject.AddComponent(new Image { color = UiPalette.Inset.WithAlpha(0.8f), cornerRadius = 75f, raycastTarget = false });
        var progressRect = UiFactory.Box(dial.transform, "Progress", new Vector2(142f));
        var progress = progressRect.gameObject.AddComponent(new Image
        {
            type = ImageType.Filled, fillMethod = FillMethod.Radial360, fillOrigin = 2, fillAmount = 0f, raycastTarget = false,
        });
        var face = UiFactory.Box(dial.transform, "Face", new Vector2(108f));
        face.gameObject.AddComponent(new Image
        {
            color = UiPalette.HudFill, cornerRadius = 54f, outlineWidth = 3f, outlineColor = UiPalette.PanelBorder, raycastTarget = false,
        });
        // Both icons share this box and start inactive; the controller view holds each one
        // separately and can show the one that fits the salvo.
        var icons = UiFactory.Box(dial.transform, "Icon", new Vector2(90f));
        var trace = TraceIcon(icons.transform);
        var direct = DirectIcon(icons.transform);

        var view = layer.gameObject.AddComponent(new ControllerViewBehaviour
        {
            root = root, ArrowView = arrow, RingView = ring, icon = icons, TorDirectionalView = direct,
            TorTraceView = trace, progressBar = progress, chargingProgressCg = dialCg, chargingProgress = dial,
            chargedRingCg = chargedCg, chargedRing = chargedRing,
        });
        return (view, touch);
    }

    /// <summary>Two torpedoes heading apart, left and right: the tracing salvo.</summary>
    private static GameObject TraceIcon(Transform parent)
    {
        var icon = UiFactory.Layer(parent, "TorTrace");
        // The two bodies are 16 high and centred at −13 and 13, so they span −21 to −5 and 5 to 21
        // and never touch, although they overlap sideways.
        Torpedo(icon.transform, new Vector2(-14f, -13f), new Vector2(44f, 16f));
        Torpedo(icon.transform, new Vector2(14f, 13f), new Vector2(44f, 16f));
        icon.gameObject.SetActive(false);
        return icon.gameObject;
    }

    /// <summary>One torpedo pointing down: the direct salvo.</summary>
    private static GameObject DirectIcon(Transform parent)
    {
        var icon = UiFactory.Layer(parent, "TorDirectional");
        // The body reaches from −30 to 22 and the tip from 25 to 35; with y counted downwards, the
        // coloured tip is at the lower end and shows the heading.
        Torpedo(icon.transform, new Vector2(0f, -4f), new Vector2(18f, 52f));
        var tip = UiFactory.Box(icon.transform, "Tip", new Vector2(10f));
        tip.anchoredPosition = new Vector2(0f, 30f);
        tip.gameObject.AddComponent(new Image { color = UiPalette.Primary, cornerRadius = 5f, raycastTarget = false });
        icon.gameObject.SetActive(false);
        return icon.gameObject;
    }

    private static void Torpedo(Transform parent, Vector2 at, Vector2 size)
    {
        var body = UiFactory.Box(parent, "Torpedo", size);
        body.anchoredPosition = at;
        // Half the shorter side rounds the ends fully whichever way the torpedo lies: 8 for 44 ×
        // 16, 9 for 18 × 52.
        body.gameObject.AddComponent(new Image
        {
            color = Color.Hex("#C9D3DD"), cornerRadius = MathF.Min(size.X, size.Y) * 0.5f, outlineWidth = 2f,
            outlineColor = Color.Hex("#5C6B7A"), raycastTarget = false,
        });
    }

    /// <summary>
    /// Gives a rectangle the parent's top-left corner as origin and its own centre as the point
    /// placed there, keeping its size, so that an anchoredPosition set later is the centre measured
    /// from that corner.
    /// </summary>
    private static void TopLeft(RectTransform rect) => rect.Place(UiAnchor.TopLeft, Vector2.Zero, rect.sizeDelta, UiAnchor.Center);
}
