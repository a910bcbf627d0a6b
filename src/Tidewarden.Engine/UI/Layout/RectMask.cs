namespace Tidewarden.Engine.UI.Layout;

/// <summary>Clips the drawing and the hit-testing of everything under it to its own rectangle (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
}
