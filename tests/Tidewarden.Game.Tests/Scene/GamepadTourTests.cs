using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Focus;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Progression.Abilities;
using Tidewarden.Game.Progression.RoundEnd;
using Tidewarden.Game.Progression.Ships;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Transition;
using Tidewarden.Game.Tests.Combat;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Game.Tests.Windows;
using static Tidewarden.Game.Shell.Flow.GameFlowService;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Scene;

/// <summary>
/// The game worked with the gamepad alone, never the pointer: the d-pad moves the focus over what is drawn, A
/// confirms, B goes back and Start pauses. The driver steers the focus as a player looking at the screen does,
/// pressing towards the wanted control until the focus is on it.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class GamepadTourTests() : WindowSceneTest(content =>
{
    LevelContent.Use([LevelContent.Level("cp1", LevelContent.Wave(), LevelContent.Wave(), LevelContent.Wave())])(content);
    content.config.tutorialConfig.minLevelIndexEnableFunctionsData.revive = 0;
})
{
    private const int MaxPresses = 16;
    private const string Ship = "WindowCanvas/Content/Ships/Panel";
    private const string RoundEnd = "WindowCanvas/Content/RoundEnd/Panel";

    private FocusNavigator Focus => Game.Scene.Ui.Focus;
    private static GameFlowService Flow => GameFlowService.instance;
    private static SettingsData SettingsRecord => UxService.instance.settingsDataCache.cache!;
    private static ShipWindowBehaviour Ships => ShipWindowBehaviour.instance!;
    private static CombatAbilitySelectionBehaviour Picker => CombatAbilitySelectionBehaviour.instance;
    private static bool InPort => Flow.windowState == WindowState.Main && !SceneTransitionBehaviour.instance.isRunning;

    private void Press(Key key, float settleSeconds = 0.5f)
    {
        Host.PressKey(key);
        Game.StepSeconds(settleSeconds);
    }

    private string Focused => Focus.current.control is { } c ? PathOf(c.transform) : Focus.current.target?.GetType().Name ?? "nothing";

    private static string PathOf(Transform t) => t.parent is null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;

    private void AssertFocusOn(string path)
    {
        Assert.True(Focus.isShown, $"no focus shown; it would be on {Focused}");
        Assert.Equal(path, Focused);
    }

    /// <summary>Presses the d-pad the way the wanted control lies from the focused one until the focus is on it.</summary>
    private void FocusOn(string what, Func<Focusable, bool> wanted, Func<Rect> where)
    {
        for (var i = 0; i < MaxPresses && !(Focus.isShown && wanted(Focus.current)); i++)
        {
            var way = where().center - Focus.current.rect.center;
            Press(MathF.Abs(way.X) > MathF.Abs(way.Y) ? way.X > 0f ? Key.PadRight : Key.PadLeft : way.Y > 0f ? Key.PadDown : Key.PadUp, 0.1f);
        }

        Assert.True(Focus.isShown && wanted(Focus.current), $"the focus did not reach {what}; it is on {Focused}");
    }

    private void FocusOn(string path) =>
        FocusOn(path, f => f.control?.gameObject == Game.Scene.Find(path), () => Host.FindControl(path).GetScreenRect());

    /// <summary>The first island of the kind the focus can reach (the boat and its yard both open the ship window).</summary>
    private void FocusOnIsland<T>() where T : IslandBehaviour
    {
        var island = IslandBehaviour.islands.OfType<T>().First(i => i.canTakeFocus);
        FocusOn(typeof(T).Name, f => f.target == island, () => island.focusRect);
    }

    [Fact]
    public void The_login_the_port_a_window_and_the_settings_are_worked_with_the_pad_alone()
    {
        SaveSlot(1, TimeSpan.FromDays(3), TimeSpan.FromDays(1), playerLevel: 4);
        SaveSlot(2, TimeSpan.FromDays(2), TimeSpan.FromHours(5), playerLevel: 2);
        StartToLogin();
        Assert.False(Focus.isShown, "a focus before any key");

        // The login: the first press shows the focus on the first slot, the next moves it; A chooses a slot.
        Press(Key.PadDown);
        AssertFocusOn(Slot(1));
        Press(Key.PadRight);
        AssertFocusOn(Slot(2));

        // Up to the slot's clear button: its warning starts the focus on the harmless close, which gives it back.
        Press(Key.PadUp);
        AssertFocusOn(SlotClear(2));
        Press(Key.PadA);
        AssertFocusOn(ConfirmBox + "/BtnClose");
        Press(Key.PadA);
        Assert.False(IsShown(ConfirmBox));
        AssertFocusOn(SlotClear(2));
        Press(Key.PadDown);
        AssertFocusOn(Slot(2));

        Press(Key.PadA);
        Game.RunUntil(() => InPort && UxService.instance.accountId == 2, 300, "the port with slot 2");

        // The port: the focus starts on the island to sail from; the boat opens the ship window, worked and left with B.
        Game.StepSeconds(1f);
        Assert.True(Focus.isShown && Focus.current.target is PlayIsland, $"the port's focus is on {Focused}");
        Assert.Equal(IslandBehaviour.OutlineThick, ((PlayIsland)Focus.current.target!).outline!.width);
        FocusOnIsland<ShipIsland>();
        Assert.Equal(IslandBehaviour.OutlineThin, IslandBehaviour.islands.OfType<PlayIsland>().Single().outline!.width);
        var island = Focus.current.target!;
        Press(Key.PadA, 1f);
        Assert.True(Ships.isOpen, "A on the boat opened no ship window");
        AssertFocusOn(Ship + "/AttributeTab/BtnLevelup");
        var sailing = ShipService.instance.currentShipId;
        FocusOn(Ship + "/BtnNext");
        Press(Key.PadA);
        Assert.NotEqual(sailing, ShipService.instance.currentShipId);
        Press(Key.PadB, 2f);
        Assert.False(Ships.isOpen);
        Assert.True(Focus.isShown && Focus.current.target == island, $"after the ship window the focus is on {Focused}");

        // The settings: opened from the port's button, a switch flipped, closed with B, the focus back on the button.
        FocusOn(SettingsButton);
        Press(Key.PadA);
        AssertFocusOn(Settings + "/OptionSfx");
        var music = SettingsRecord.musicOn;
        Press(Key.PadRight);
        AssertFocusOn(Settings + "/OptionMusic");
        Press(Key.PadA);
        Assert.Equal(!music, SettingsRecord.musicOn);
        Press(Key.PadB);
        Assert.False(IsShown(Settings));
        AssertFocusOn(SettingsButton);
    }

    [Fact]
    public void A_fight_is_paused_its_cards_picked_its_revive_box_and_round_end_answered_with_the_pad_alone()
    {
        StartToLogin();
        Press(Key.PadDown);
        Press(Key.PadA);
        Game.RunUntil(() => InPort, 300, "the port of a new slot");
        Game.StepSeconds(1f);
        Assert.True(Focus.current.target is PlayIsland, $"the port's focus is on {Focused}");
        Press(Key.PadA);
        Game.RunUntil(() => Flow.IsPlayerInputAccepted() && !SceneTransitionBehaviour.instance.isRunning, 600, "the fight");

        // The fight: the d-pad steers, no focus; Start pauses, the focus is on Resume, A resumes.
        Press(Key.PadDown);
        Assert.False(Focus.isShown, $"a focus in the running fight, on {Focused}");
        Press(Key.PadStart);
        Assert.Equal(PausedState.Paused, Flow.pausedState);
        AssertFocusOn(Pause + "/BtnResume");
        Press(Key.PadDown);
        AssertFocusOn(Pause + "/BtnBuffs");
        Press(Key.PadUp);
        Press(Key.PadA);
        Assert.Equal(PausedState.Normal, Flow.pausedState);
        Assert.False(IsShown(Pause));
        Assert.False(Focus.isShown);

        // The card picker: the focus waits on the first card; right and A mark the second, A again keeps it.
        Game.RunUntil(() => Picker.isShown, 1200, "the card picker at the second wave");
        Game.StepSeconds(1.5f);
        AssertFocusOn("PopupCanvas/CabSelection/Card1");
        Press(Key.PadRight);
        Press(Key.PadA);
        Assert.Equal(Picker.offered[1], Picker.selectedId);
        AssertFocusOn("PopupCanvas/CabSelection/BtnConfirm");
        var kept = Picker.selectedId;
        Press(Key.PadA, 1.5f);
        Assert.False(Picker.isShown);
        Assert.Contains(kept, CombatAbilityService.instance.selectedPool!);

        // Sunk with diamonds at hand: the revive box offers Revive first; A revives.
        UxService.instance.gameDataCache.cache!.diamond = 500;
        // Lethal hits until the hull's once-a-life protection is spent.
        var ship = CombatService.instance.playerShip!;
        for (var hit = 0; hit < 20 && ship.IsAlive(); hit++)
        {
            ship.playerHealth.OnReceiveDamage(new Damage(null, 1_000_000, DamageType.None, false));
            Game.StepSeconds(0.5f);
        }

        Game.RunUntil(() => IsShown(ConfirmBox + "/BtnLeft"), 600, "the revive offer");
        Game.StepSeconds(0.5f);
        AssertFocusOn(ConfirmBox + "/BtnLeft");
        Press(Key.PadA, 1f);
        Assert.True(CombatService.instance.playerShip!.IsAlive(), "A on Revive did not revive the boat");

        // The round end, after any further card offered on the way (A marks the focused card, A keeps it): the focus
        // starts on the next level; left to the way home, A goes there.
        var roundEnd = RoundEndWindowBehaviour.instance;
        while (!(roundEnd.isFullyVisible && roundEnd.isWaitingForButton))
        {
            Game.RunUntil(() => Picker.isShown || roundEnd is { isFullyVisible: true, isWaitingForButton: true }, 60 * 120, "a card or the round end");
            if (!Picker.isShown) break;
            Game.StepSeconds(1.5f);
            Press(Key.PadA);
            Press(Key.PadA, 1.5f);
        }

        Game.StepSeconds(0.5f);
        AssertFocusOn(RoundEnd + "/BtnNextLevel");
        Press(Key.PadLeft);
        AssertFocusOn(RoundEnd + "/BtnQuit");
        Press(Key.PadA);
        Game.RunUntil(() => InPort && LevelService.instance.runtimeLevel is null, 600, "the way home");
    }
}
