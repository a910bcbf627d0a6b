using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// Fits the confirmation box to its text: the body grows with the text's wrapped height between a least and
/// a greatest height, and the shown buttons share the bottom row.
/// </summary>
public sealed class ConfirmBoxResizer : Component
{
    public RectTransform body = null!;
    public Label content = null!;
    public RectTransform left = null!;
    public RectTransform right = null!;

    public float topSpace = 112f;
    public float bottomSpaceWithButtons = 188f;
    public float bottomSpace = 64f;
    public float minHeight = 340f;
    public float maxHeight = 960f;
    public float buttonGap = 48f;

    public void Fit(bool hasLeft, bool hasRight)
    {
        var width = content.rectTransform.sizeDelta.X;
        var textHeight = content.GetPreferredSize(width).Y;
        var bottom = hasLeft || hasRight ? bottomSpaceWithButtons : bottomSpace;
        var height = Math.Clamp(topSpace + textHeight + bottom, minHeight, maxHeight);
        body.sizeDelta = body.sizeDelta with { Y = height };
        content.rectTransform.sizeDelta = new Vector2(width, height - topSpace - bottom);
        content.rectTransform.anchoredPosition = content.rectTransform.anchoredPosition with { Y = topSpace };

        // Two buttons sit side by side, the left one first; one alone is centred.
        var half = (left.sizeDelta.X + buttonGap) * 0.5f;
        left.anchoredPosition = left.anchoredPosition with { X = hasRight ? -half : 0f };
        right.anchoredPosition = right.anchoredPosition with { X = hasLeft ? half : 0f };
    }
}
