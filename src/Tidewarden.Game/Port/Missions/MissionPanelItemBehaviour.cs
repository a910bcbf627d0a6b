using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Port.Missions;

/// <summary>One mission line of the port: the task and its progress on a plate, tapped to claim or preview.</summary>
public sealed class MissionPanelItemBehaviour : Component
{
    public Label text = null!;
    public Image plate = null!;
    public Button button = null!;
    public CanvasGroup cg = null!;

    public Color defaultColor;
    public Color completeColor;
    public Color defaultBorder;
    public Color completeBorder;

    /// <summary>The mission shown, none while the line is hidden.</summary>
    public MissionItem? shown { get; private set; }

    /// <summary>Shows the mission's line, or hides it (transparent and not tappable) when there is no mission or no prototype for it.</summary>
    public void Show(MissionItem? mission, MissionPrototype? prototype)
    {
        var visible = mission is not null && prototype is not null;
        shown = visible ? mission : null;
        cg.Set(visible);
        if (!visible) return;
        var finished = mission!.isFinished;
        text.text = MissionTexts.Line(prototype!, mission);
        text.color = finished ? completeColor : defaultColor;
        plate.outlineColor = finished ? completeBorder : defaultBorder;
    }
}
