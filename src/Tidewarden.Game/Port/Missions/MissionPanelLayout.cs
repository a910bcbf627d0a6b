/*
 * Builds the port's two mission lines on a layer of their own and returns the panel behaviour that
 * holds them. Line makes each plate with its text, tap button and canvas group, and ends by hiding
 * it. MissionService then drives both ways: its SyncUi fills or hides the lines, and a tap calls
 * its commit method for that line.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Port.Missions;

/// <summary>The mission lines under the level plate of the port's top bar, both hidden until a mission is current.</summary>
public static class MissionPanelLayout
{
    public const string PanelName = "Missions";
    public const string MainlineName = "Mainline";
    public const string DailyName = "Daily";

    private static readonly Vector2 LineSize = new(580f, 84f);
    private const float Left = 24f;
    private const float FirstTop = 136f;
    private const float Gap = 14f;

    /// <summary>A finished mission reads in the success colour, its plate edged with it.</summary>
    private static readonly Color CompleteText = Color.Lerp(UiPalette.Success, UiPalette.Text, 0.45f);

    public static MissionPanelBehaviour Create(Transform canvas)
    {
        var layer = UiFactory.Layer(canvas, PanelName);
        // The lambda looks up the service at the tap, so the service need not exist while the
        // layout is built.
        var ml = Line(layer.transform, MainlineName, FirstTop, () => MissionService.instance.TryCommitMainline());
        // The daily line starts at 136 + 84 + 14 = 234, just below the mainline's end at 220.
        var dl = Line(layer.transform, DailyName, FirstTop + LineSize.Y + Gap, () => MissionService.instance.TryCommitDaily());
        return layer.gameObject.AddComponent(new MissionPanelBehaviour { ml = ml, dl = dl });
    }

    private static MissionPanelItemBehaviour Line(Transform parent, string name, float top, Action onTap)
    {
        var plate = UiFactory.HudPlate(parent, name, LineSize).At(UiAnchor.TopLeft, new Vector2(Left, top));
        var text = UiFactory.Text(plate.transform, "Text", LineSize, UiMetrics.Body, TextAnchor.MiddleLeft, bold: true);
        text.rectTransform.Stretch(22f);
        // The text covers most of the plate, so it lets taps through to the button there.
        text.raycastTarget = false;
        var button = plate.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onTap);
        var group = plate.gameObject.AddComponent<CanvasGroup>();
        var item = plate.gameObject.AddComponent(new MissionPanelItemBehaviour
        {
            text = text, plate = plate, button = button, cg = group,
            defaultColor = UiPalette.Text, completeColor = CompleteText,
            defaultBorder = UiPalette.PanelBorder, completeBorder = UiPalette.Success,
        });
        // Must come after the component has its canvas group, which Show uses first; without a
        // mission it returns before touching text or colours.
        item.Show(null, null);
        return item;
    }
}
