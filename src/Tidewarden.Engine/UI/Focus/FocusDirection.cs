namespace Tidewarden.Engine.UI.Focus;

/// <summary>A way the focus moves on screen: up and down along y (which grows downwards), left and right along x.</summary>
public enum FocusDirection { Up, Down, Left, Right }
