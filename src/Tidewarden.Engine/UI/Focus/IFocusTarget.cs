using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.UI.Focus;

/// <summary>
/// Something outside the interface the focus can rest on, such as a world object a full-screen input panel
/// picks: it lives where it is drawn on screen, and confirming taps its centre as the pointer would. It takes
/// the focus only while no interface object covers that centre.
/// </summary>
public interface IFocusTarget
{
    bool canTakeFocus { get; }

    /// <summary>Where it is drawn, in screen pixels.</summary>
    Rect focusRect { get; }

    /// <summary>The one to start on when nothing else is focused.</summary>
    bool isFocusStart => false;

    /// <summary>Shows or hides its own focus look; the focus ring is only drawn around interface controls.</summary>
    void ShowFocus(bool focused);
}
