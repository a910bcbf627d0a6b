using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Port.Map;

/// <summary>
/// Draws the sea chart of the map: faint chart lines, islands, reefs and crests scattered under the nodes
/// (they scroll with them), and over the view the drifting glints, a compass rose and the dark edge.
/// Everything is a plain atlas picture, so the chart costs a few dozen quads.
/// </summary>
public static class MapChartLayout
{
    public static readonly Color Sea = Color.Hex("#2790BD");
    private static readonly Color ChartLine = Color.Hex("#EAF8FF").WithAlpha(0.07f);
    private const float LineStep = 240f;
    private const float IslandSize = 230f;
    private const float ReefSize = 110f;
    private static readonly Vector2 WaveSize = new(84f, 32f);
    private const int GlintCount = 14;
    private const float GlintSize = 22f;
    private const float CompassSize = 150f;

    /// <summary>The view's own layers over the scrolling chart; returns the motion that the scattered crests join.</summary>
    public static MapChartMotion Overlay(RectTransform viewport)
    {
        var glints = UiFactory.Layer(viewport.transform, "Glints");
        var motion = viewport.gameObject.AddComponent(new MapChartMotion { area = viewport.sizeDelta });
        for (var i = 0; i < GlintCount; i++)
        {
            var glint = UiFactory.Icon(glints.transform, "Glint", IconIds.MapGlint, GlintSize);
            glint.rectTransform.Place(UiAnchor.TopLeft, Vector2.Zero, glint.rectTransform.sizeDelta, UiAnchor.Center);
            motion.AddGlint(glint);
        }

        var compass = UiFactory.Icon(viewport.transform, "Compass", IconIds.MapCompass, CompassSize).At(UiAnchor.BottomLeft, new Vector2(24f, -24f));
        compass.color = Color.White.WithAlpha(0.7f);
        var vignette = UiFactory.Icon(viewport.transform, "Vignette", IconIds.MapVignette, 0f);
        vignette.preserveAspect = false;
        vignette.rectTransform.Stretch();
        return motion;
    }

    /// <summary>Fills the chart layer around the nodes the panel has made.</summary>
    public static void Decorate(MapPanelBehaviour panel, RectTransform layer, MapChartMotion motion)
    {
        var size = panel.content.sizeDelta;
        layer.sizeDelta = size;
        for (var y = LineStep * 0.5f; y < size.Y; y += LineStep) Line(layer, new Vector2(0f, y), new Vector2(size.X, 2f));
        for (var x = -size.X * 0.5f + LineStep; x < size.X * 0.5f; x += LineStep) Line(layer, new Vector2(x, size.Y * 0.5f), new Vector2(2f, size.Y));

        var chain = panel.campaignNodes.Select(n => n.centre).ToList();
        var others = panel.extraNodes.Select(n => n.centre).ToList();
        var pieces = MapChartScatter.Scatter(chain, others, size, seed: chain.Count);
        // Crests first, so islands and reefs lie over any crest beside them.
        foreach (var piece in pieces.OrderByDescending(p => p.kind == MapChartScatter.Kind.Wave))
        {
            var image = piece.kind switch
            {
                MapChartScatter.Kind.Island => UiFactory.Icon(layer.transform, "Island", IconIds.MapIsland(piece.variant), IslandSize),
                MapChartScatter.Kind.Reef => UiFactory.Icon(layer.transform, "Reef", IconIds.MapReef, ReefSize),
                _ => UiFactory.Icon(layer.transform, "Wave", IconIds.MapWave, WaveSize.X),
            };
            image.rectTransform.Place(UiAnchor.Top, piece.at, image.rectTransform.sizeDelta, UiAnchor.Center);
            if (piece.kind == MapChartScatter.Kind.Wave) motion.AddWave(image, piece.at.X * 0.013f + piece.at.Y * 0.007f);
        }
    }

    private static void Line(RectTransform layer, Vector2 centre, Vector2 size)
    {
        var line = UiFactory.Box(layer.transform, "ChartLine", size);
        line.Place(UiAnchor.Top, centre, size, UiAnchor.Center);
        line.gameObject.AddComponent(new Image { color = ChartLine, raycastTarget = false });
    }
}
