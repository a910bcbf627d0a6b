using Tidewarden.Engine;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Focus;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Windows;

/// <summary>
/// Every window and popup of the port, opened while the gamepad's focus is on show: the focus lands inside it, on
/// something it can press, and B closes it and gives the focus back to where it was in the port.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class FocusInEveryWindowTests : WindowSceneTest
{
    private static WindowService Windows => WindowService.instance;
    private FocusNavigator Focus => Game.Scene.Ui.Focus;

    /// <summary>Each screen: how the game opens it, and what it is.</summary>
    private static readonly Dictionary<string, Func<(IEscapeTarget screen, Transform root)>> Openers = new()
    {
        ["map"] = () => Window(Windows.map),
        ["town"] = () => Window(Windows.town),
        ["merchant"] = () => Window(Windows.merchant),
        ["ship"] = () => Window(Windows.ship),
        ["fishing"] = () => Window(Windows.fishing),
        ["workshop"] = () => Window(Windows.workshop),
        ["inventory"] = () => Window(Windows.inventory),
        ["mailbox"] = () => Popup(Windows.mailBoxPopup, Windows.ShowMailBoxPopup),
        ["settings"] = () => Popup(Windows.settingsPopup, Windows.ShowSettingsPopup),
        ["encyclopedia"] = () => Popup(Windows.pediaPanelPopup!, Windows.ShowPediaPanelPopup),
        ["abilities"] = () => Popup(Windows.combatAbilitiesPopup!, () => Windows.ShowCombatAbilitiesPopup(false)),
    };

    public static TheoryData<string> Screens() => [.. Openers.Keys];

    private static (IEscapeTarget, Transform) Window(WindowBehaviour? window)
    {
        window!.Show();
        return (window, window.mainWindow.transform);
    }

    private static (IEscapeTarget, Transform) Popup(PopupBehaviour popup, Action show)
    {
        show();
        return (popup, popup.mainPopup.transform);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_focus_lands_inside_and_B_gives_it_back(string name)
    {
        SaveSlot(1, TimeSpan.FromDays(3), TimeSpan.FromDays(1), playerLevel: 9, levels: [("cp1", 3), ("cp2", 3), ("cp3", 3), ("cp4", 3)]);
        StartToLogin();
        Host.PressKey(Key.PadDown);
        Host.PressKey(Key.PadA);
        Game.StepSeconds(2f);
        Assert.True(Focus.isShown && Focus.current.target is PlayIsland, "the port's focus is not on the play island");
        // Off the port's start, so coming back is told apart from starting afresh.
        Host.PressKey(Key.PadRight);
        var before = Focus.current;
        Assert.False(before.target is PlayIsland, "right of the play island is nothing");

        var (screen, root) = Openers[name]();
        Game.StepSeconds(1.5f);
        Assert.True(screen.isOpen, $"the {name} did not open");
        Assert.True(Focus.isShown, $"no focus shown in the {name}");
        Assert.True(Focus.current.IsUnder(root), $"the focus in the {name} is on {Focus.current.control?.name ?? "nothing"}, outside it");

        Host.PressKey(Key.PadB);
        Game.StepSeconds(2f);
        Assert.False(screen.isOpen, $"B left the {name} open");
        Assert.True(Focus.isShown && Focus.current == before, $"after the {name} the focus is on {Focus.current.control?.name ?? Focus.current.target?.ToString() ?? "nothing"}");
    }
}
