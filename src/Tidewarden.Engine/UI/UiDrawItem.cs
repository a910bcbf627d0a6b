using System.Numerics;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.UI;

/// <summary>
/// One graphic to draw, in drawing order (canvases by sortingOrder, then the tree, parents before children,
/// earlier siblings first). <see cref="rect"/> is in screen pixels, <see cref="pixelScale"/> converts the
/// graphic's own units (corner radius, outline width, text layout) to pixels, <see cref="color"/> already
/// holds the state tint and the canvas groups' alpha, and <see cref="clip"/> is set under a RectMask.
/// </summary>
public readonly record struct UiDrawItem(Graphic graphic, Rect rect, Vector2 pixelScale, Color color, float alpha, Rect? clip);
