namespace Tidewarden.Engine.UI.Focus;

/// <summary>Marks the control a window's focus starts on (its main button) when the window or popup opens.</summary>
public sealed class FocusStart : Component
{
}
