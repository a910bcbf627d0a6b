using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Progression.Abilities;

/// <summary>One card of the picker: its frame, the ability's icon, title and description, and the info button.</summary>
public sealed class CombatAbilityCard
{
    public RectTransform root = null!;
    public Image frame = null!;
    public Image icon = null!;
    public Label title = null!;
    public Label desc = null!;
    public GameObject btnInfo = null!;

    public bool isMarked { get; private set; }
    public bool isDimmed { get; private set; }

    /// <summary>
    /// The chosen card wears a thick primary border and a primary title; once another is chosen a card darkens
    /// (a darker, still solid body, a faded icon, muted texts) so the choice stands out while it stays readable.
    /// </summary>
    public void Mark(bool chosen, bool dimmed)
    {
        isMarked = chosen;
        isDimmed = dimmed;
        frame.color = dimmed ? UiPalette.Inset : UiPalette.PanelFill;
        frame.outlineColor = chosen ? UiPalette.Primary : UiPalette.PanelBorder;
        frame.outlineWidth = chosen ? 3f * UiMetrics.BorderWidth : UiMetrics.BorderWidth;
        icon.color = dimmed ? Color.White.WithAlpha(0.55f) : Color.White;
        title.color = chosen ? UiPalette.Primary : dimmed ? UiPalette.MutedText : UiPalette.Text;
    }
}
