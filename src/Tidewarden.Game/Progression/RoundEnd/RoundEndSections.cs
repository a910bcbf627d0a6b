using System.Numerics;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Game.Progression.RoundEnd;

/// <summary>
/// The round-end panel's three bands under its header, score, experience and loot, stacked in that order.
/// Only the bands a round will fill take room, and the panel is cut to fit them above its buttons, so a loss
/// (no stars, no score) leaves no empty band. The stack is set when the window opens, before anything shows,
/// so nothing moves while the chain fills it.
/// </summary>
public sealed class RoundEndSections
{
    /// <summary>The score band starts under the level title: its stars sit between the result icon and the right edge.</summary>
    public const float ScoreTop = 110f;

    /// <summary>Any other first band starts under the result icon.</summary>
    public const float BelowIcon = 226f;

    public const float ScoreHeight = 342f;
    public const float ExpHeight = 96f;
    public const float LootHeight = 222f;

    /// <summary>From the last band to the panel's bottom edge: a gap, the buttons and the bottom margin.</summary>
    public const float Footer = 170f;

    public required RectTransform panel;
    public required RectTransform score;
    public required RectTransform exp;
    public required RectTransform loot;

    /// <summary>Places the bands that will show one under the other and sizes the panel to end below them.</summary>
    public void Pack(bool hasScore, bool hasExp, bool hasLoot)
    {
        var y = hasScore ? ScoreTop : BelowIcon;
        y = Stack(score, hasScore, y, ScoreHeight);
        y = Stack(exp, hasExp, y, ExpHeight);
        y = Stack(loot, hasLoot, y, LootHeight);
        panel.sizeDelta = panel.sizeDelta with { Y = y + Footer };
    }

    private static float Stack(RectTransform band, bool shown, float y, float height)
    {
        if (!shown) return y;
        band.anchoredPosition = new Vector2(band.anchoredPosition.X, y);
        return y + height;
    }
}
