namespace Tidewarden.Engine.UI.Focus;

/// <summary>
/// A control the focus passes by, such as the dimmer that closes a popup on a tap beside it: back does the
/// same, and a full-screen rectangle would swallow every move.
/// </summary>
public sealed class SkipFocus : Component
{
}
