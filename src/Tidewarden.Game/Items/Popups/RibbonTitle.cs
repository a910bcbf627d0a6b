using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Items.Popups;

/// <summary>An item's name on a popup's ribbon: upper case, on one line, in smaller type when a long name needs it.</summary>
public static class RibbonTitle
{
    private const float Step = 2f;

    public static void Set(Label label, string title)
    {
        label.wrap = false;
        label.text = LocalizeLabel.UppercaseOutsideTags(title);
        var width = label.rectTransform.size.X;
        label.fontSize = UiMetrics.Heading;
        while (label.fontSize > UiMetrics.Caption && label.GetPreferredSize().X > width) label.fontSize -= Step;
    }
}
