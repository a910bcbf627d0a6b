namespace Tidewarden.Game.Presentation.Windows;

/// <summary>Something on screen that Esc speaks to when it is the topmost open one: a popup, a window, the card picker.</summary>
public interface IEscapeTarget
{
    bool isOpen { get; }

    /// <summary>Closes it as its own close control would; one that waits for a choice does nothing.</summary>
    void OnEscape();
}
