/*
 * Gives the window tests the object-name paths they use to find, tap and read controls. Longer
 * paths are built from their parents' constants, so a renamed parent is changed once, but a path
 * that no longer matches the scene still compiles.
 */
namespace Tidewarden.Game.Tests.Windows;

/// <summary>Where the windows' controls sit, as paths of object names from their canvases.</summary>
internal static class WindowPaths
{
    public const string Login = "WindowCanvas/Content/Login";
    public const string LoginTip = Login + "/Tip";
    public const string LoginTitle = Login + "/Logo/Title";
    public const string SettingsButton = "HudCanvas/MainButtons/BtnSettings";
    public const string TopBar = "HudCanvas/TopBar";
    public const string Settings = "PopupCanvas/Settings/Body";
    public const string ConfirmBox = "PopupCanvas/ConfirmBox/Body";
    public const string Pause = "PopupCanvas/Pause/Body";
    public const string Bindings = "PopupCanvas/Bindings/Body";
    public const string ItemsPopup = "PopupCanvas/Items/Body";
    public const string WaitingCircle = "WaitingCanvas/Circle";

    /// <summary>
    /// Slot(1) gives WindowCanvas/Content/Login/Slots/Slot1; the number is not range-checked.
    /// </summary>
    public static string Slot(int number) => Login + "/Slots/Slot" + number;

    public static string SlotClear(int number) => Slot(number) + "/BtnClear";
}
