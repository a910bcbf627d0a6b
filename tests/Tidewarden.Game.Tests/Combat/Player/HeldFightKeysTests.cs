using Tidewarden.Engine.Input;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Progression.Abilities;
using Tidewarden.Game.Progression.RoundEnd;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.Player;

/// <summary>
/// The keys behind what holds a fight: the card picker, the pause popup and the round end each cover the sea, and
/// the keys are ignored there as a tap on it is.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class HeldFightKeysTests : SceneTestBase
{
    public HeldFightKeysTests() : base(LevelContent.Use(
        [LevelContent.Level("cp1", LevelContent.Wave(), LevelContent.Wave())]))
    {
    }

    private static PlayerShip Ship => (PlayerShip)CombatService.instance.playerShip!;
    private static LongPressController Press => InputPanel.instance.longPressController;

    /// <summary>Space and a held J while something covers the fight: no bomb leaves, no charge starts.</summary>
    private void AssertKeysIgnored(string behind)
    {
        var bombs = Ship.playerAttack.bombCount;
        Game.Host.PressKey(Key.Space);
        Game.Step();
        Game.Host.KeyDown(Key.J);
        Game.Step(3);
        Assert.True(bombs == Ship.playerAttack.bombCount, $"Space dropped a bomb behind {behind}");
        Assert.False(Press.isCharging || Press.chargedDone, $"J charged a salvo behind {behind}");
        Game.Host.KeyUp(Key.J);
        Game.Step();
    }

    /// <summary>Start over a window or popup other than the pause: the covered pause button would not answer either.</summary>
    private void AssertStartIgnored(string behind)
    {
        Game.Host.PressKey(Key.PadStart);
        Assert.False(WindowService.instance.pausedPopup.isShown, $"Start paused behind {behind}");
    }

    [Fact]
    public void Keys_are_ignored_behind_the_card_picker_the_pause_popup_and_the_round_end()
    {
        SlotLogin.TapFirstSlot(Game);
        LevelService.instance.EnterCampaignLevel("");
        var picker = CombatAbilitySelectionBehaviour.instance;
        Game.RunUntil(() => picker.isShown, 1200, "the offer at the second wave");
        AssertKeysIgnored("the card picker");
        AssertStartIgnored("the card picker");
        picker.OnClick1();
        picker.OnSelectConfirmed();
        Game.RunUntil(() => !picker.isShown, 120, "the picker closing");

        WindowService.instance.ShowPausedPopup();
        Game.Step();
        AssertKeysIgnored("the pause popup");
        WindowService.instance.pausedPopup.OnClickBtnResume();
        Game.Step();
        var bombs = Ship.playerAttack.bombCount;
        Game.Host.PressKey(Key.Space);
        Assert.Equal(bombs - 1, Ship.playerAttack.bombCount);

        var roundEnd = RoundEndWindowBehaviour.instance;
        Game.RunUntil(() => roundEnd.isFullyVisible, 1800, "the round end");
        AssertKeysIgnored("the round end");
        AssertStartIgnored("the round end");
    }
}
