/*
 * Plays the moments around a lost fight in the scene, in a level that does not end by itself.
 * Enter logs in, sets the diamonds and waits for the first wave; Sink kills the boat, and Retreat
 * leaves through the pause popup. The tests combine these in different orders and check which
 * window or box comes up, what the account pays or receives, and whether the boat lives. Windows,
 * boat and game record come from shared services and are read afresh, since a retry replaces the
 * running level.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.LootAndRevive;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Progression.Abilities;
using Tidewarden.Game.Progression.RoundEnd;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Pooling;
using Tidewarden.Game.Tests.Combat;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Progression.RoundEnd;

/// <summary>
/// The moment a fight is decided, played as a player does: the boat sinks, the pause popup's Leave, the revive
/// offer, loot still flying, an ability offer that comes too late, and a retry after the loss.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class RoundEndDecisionTests : SceneTestBase
{
    /// <summary>
    /// Set as the configured price below. The expected offer texts spell out the same 20, so both
    /// have to change together.
    /// </summary>
    private const int RevivePrice = 20;
    private const int PlaysPerDay = 2;

    // One wave that never clears: an event far ahead keeps the level running until the test ends it.
    public RoundEndDecisionTests() : base(content =>
    {
        // Use returns a function that fills the content. It is called at once on this content, so
        // the settings below change the same configuration.
        LevelContent.Use([LevelContent.Level("cp1", LevelContent.Wave(LevelContent.Event("scene", 900f)))])(content);
        var config = content.config;
        config.combatConfig.reviveMaxCount = 2;
        config.combatConfig.playerParam.reviveDiamond1 = RevivePrice;
        // Both functions start at level index 0, so revives and the daily limit already apply in
        // the first level of a new account.
        config.tutorialConfig.minLevelIndexEnableFunctionsData.revive = 0;
        config.tutorialConfig.minLevelIndexEnableFunctionsData.playCountLimit = 0;
        config.levelConfig.campaignLevelPlayLimit = PlaysPerDay;
    })
    {
    }

    private static RoundEndWindowBehaviour Window => RoundEndWindowBehaviour.instance;
    private static WindowService Windows => WindowService.instance;
    private static ConfirmBoxPopup Box => Windows.confirmBoxPopup;
    private static GameData GameRecord => UxService.instance.gameDataCache.cache!;
    /// <summary>
    /// Valid only while a level is running.
    /// </summary>
    private static PlayerShip Boat => CombatService.instance.playerShip!;

    /// <summary>
    /// Returns the running level once its first wave has begun, with exactly the given number of
    /// diamonds on the account.
    /// </summary>
    private RuntimeLevel Enter(int diamonds)
    {
        SlotLogin.TapFirstSlot(Game);
        // Adds the difference to the present balance, so the result does not depend on what a new
        // account starts with. The amount is negative when the account holds more than the test
        // wants.
        UxService.instance.AddItem("Diamond", diamonds - GameRecord.diamond);
        LevelService.instance.EnterCampaignLevel("cp1");
        // Input has to be allowed as well as the level present, or the taps that follow could come
        // during the entry.
        Game.RunUntil(() => LevelService.instance.runtimeLevel is not null && GameFlowService.instance.inputState == GameFlowService.InputState.Allow,
            300, "the level");
        Game.RunUntil(() => LevelService.instance.runtimeLevel!.currentWaveIndex == 0, 300, "the first wave");
        return LevelService.instance.runtimeLevel!;
    }

    /// <summary>A lethal hit on a hull too low for the last-point protection.</summary>
    private static void Sink()
    {
        Boat.playerHealth.SetHealth(1);
        Boat.playerHealth.OnReceiveDamage(new Damage(null, UnitHealth.MaxHit, DamageType.None, false));
        // Makes sure the hit was lethal. Otherwise a test would fail later, waiting for a revive
        // offer that never comes.
        Assert.False(Boat.IsAlive());
    }

    /// <summary>
    /// Waits until the target is shown and topmost at its centre, lets it settle for 0.4 seconds,
    /// and only then reads the centre again for the tap, since a popup may still have been moving.
    /// </summary>
    private void Tap(Component target, string what)
    {
        var rect = target.GetComponent<RectTransform>()!;
        Game.RunUntil(() => Game.Scene.Ui.Tree.IsShown(rect, out _) && Game.Scene.Ui.HitTest(rect.GetScreenRect().center) == rect.gameObject,
            600, what);
        Game.StepSeconds(0.4f);
        Game.Host.Tap(rect.GetScreenRect().center);
        Game.Step();
    }

    /// <summary>Pause, Leave, and the confirmation's leave button.</summary>
    private void Retreat()
    {
        Windows.ShowPausedPopup();
        Tap(Windows.pausedPopup.mainPopup.transform.Find("BtnLeave")!.gameObject.GetComponent<RectTransform>()!, "the pause popup's Leave");
        // In this confirmation the left button leaves the fight. The revive offer uses the same
        // box, where the left button means something else.
        Tap(Box.btnLeft, "the leave confirmation");
    }

    [Fact]
    public void A_retreat_during_the_death_delay_cancels_the_revive_offer_and_takes_no_diamonds()
    {
        var level = Enter(diamonds: 100);
        Sink();
        // Half a second keeps the retreat inside the delay between the boat's death and the revive
        // offer.
        Game.StepSeconds(0.5f);
        Retreat();
        Assert.True(Window.isFullyVisible);
        Assert.False(Window.winOrLoose);

        // Runs past the whole death delay, so an offer that had not been cancelled would have
        // appeared by now.
        Game.StepSeconds(GameFlowService.instance.onPlayerDeadTime + 1f);

        Assert.False(Box.isShown, "no revive offer over the loss");
        Assert.Equal(GameFlowService.GameFlowEvent.None, GameFlowService.instance.gameFlowEvent);
        Assert.Equal((100, 0), (GameRecord.diamond, level.reviveCount));
        Assert.True(Window.isFullyVisible);

        // An offer answered late (a box left over from before) pays nothing and revives nothing.
        ReviveService.instance.OnReviveConfirmed(() => { });
        Assert.Equal((100, 0), (GameRecord.diamond, level.reviveCount));
        Assert.False(Boat.IsAlive());
    }

    [Fact]
    public void Loot_still_flying_to_the_boat_at_a_retreat_is_credited_paid_and_saved()
    {
        Enter(diamonds: 0);
        // Gold is compared with this starting amount, as a new account may already own some.
        var gold = GameRecord.gold;
        var loot = PoolingService.instance.GetInstance(LootPrefab.PoolId)!.GetComponent<Loot>()!;
        // The loot starts 10 units from the boat (6 across and 8 down), so it is still on its way
        // when the round ends.
        loot.transform.position = Boat.fieldPosition + new Vector3(6f, -8f, 0f);
        loot.Init("Gold", 7, 1);
        Assert.True(loot.lootMove!.isDropping);

        Retreat();

        Assert.Equal([("Gold", 7)], Window.result!.loot.Select(i => (i.id, i.n)));
        Assert.Equal(gold + 7, GameRecord.gold);
        // Read back from the store, so the gold must have been written and not just changed in
        // memory.
        Assert.Equal(gold + 7, SaveLoadService.instance.LoadGameData("s1")!.gold);
        Window.OnClickQuit();
        // Two more seconds give the loot time to arrive. It must not be paid a second time.
        Game.StepSeconds(2f);
        Assert.Equal(gold + 7, GameRecord.gold);
    }

    [Fact]
    public void An_ability_offer_that_comes_while_the_boat_goes_down_waits_for_the_revive()
    {
        Enter(diamonds: 100);
        Sink();
        // The offer event is sent by hand while the boat is sinking, a moment that is hard to hit
        // through waves.
        LevelService.instance.DispatchLevelEvent(new LevelEvent(LevelEvents.CombatAbility, 0f));
        Assert.False(CombatAbilitySelectionBehaviour.instance.isShown);
        // A pause here would belong to a picker nobody can see. The game runs on, and the revive
        // offer still comes.
        Assert.NotEqual(GameFlowService.PausedState.Paused, GameFlowService.instance.pausedState);

        Game.RunUntil(() => Box.isShown, 300, "the revive offer");
        Assert.False(CombatAbilitySelectionBehaviour.instance.isShown, "the offer does not open over the revive offer");
        Tap(Box.btnLeft, "the revive button");
        Assert.True(Boat.IsAlive());
        // The held offer is postponed, not dropped: it opens after the revive without a new event.
        Game.RunUntil(() => CombatAbilitySelectionBehaviour.instance.isShown, 600, "the owed ability offer after the revive");
    }

    /// <summary>
    /// With 50 diamonds the revive is paid and 30 remain. With 5 nothing is taken, the main button
    /// becomes the retreat and the right button disappears.
    /// </summary>
    [Theory]
    [InlineData(50, "Revive for <sprite name=Diamond>×20 and keep fighting?", "Revive", true)]
    [InlineData(5, "Revive for <sprite name=Diamond>×20 and keep fighting?\nYou have <sprite name=Diamond>×5: not enough to revive.",
        "Retreat", false)]
    public void The_revive_offer_names_its_price_once_and_with_too_few_diamonds_offers_the_retreat(int diamonds, string text,
        string mainButton, bool canRevive)
    {
        var level = Enter(diamonds);
        Sink();
        Game.RunUntil(() => Box.isShown, 300, "the revive offer");

        Assert.Equal(text, Box.content.text);
        Assert.Equal(mainButton, Box.btnLeftTxt.text);
        Assert.Equal(canRevive, Box.btnRight.gameObject.activeSelf);
        Tap(Box.btnLeft, "the offer's main button");

        Assert.Equal(canRevive, Boat.IsAlive());
        Assert.Equal(canRevive ? diamonds - RevivePrice : diamonds, GameRecord.diamond);
        // Taking the retreat opens the round-end window, while a revive keeps it closed.
        Assert.Equal(!canRevive, Window.isFullyVisible);
        Assert.Equal(canRevive ? 1 : 0, level.reviveCount);
    }

    [Fact]
    public void Retry_plays_the_lost_level_again_while_a_daily_chance_is_left()
    {
        // Starting without diamonds makes sure that the refill further down is paid from the ten
        // added there.
        var first = Enter(diamonds: 0);
        Retreat();
        Assert.Equal(1, GameRecord.lastPlayedCount);

        Tap(Window.btnRetry, "the retry button");
        var second = LevelService.instance.runtimeLevel;
        Assert.NotNull(second);
        // Same level id but a new RuntimeLevel, so score, loot and revives of the lost run are not
        // carried over.
        Assert.NotSame(first, second);
        Assert.Equal("cp1", second.id);
        Assert.False(Window.isFullyVisible);
        Assert.Equal(GameFlowService.PausedState.Normal, GameFlowService.instance.pausedState);
        Game.StepSeconds(0.5f);
        Assert.True(Boat.IsAlive());

        // The second loss uses the last chance: a retry now asks for a refill and stays.
        Retreat();
        Assert.Equal(PlaysPerDay, GameRecord.lastPlayedCount);
        Tap(Window.btnRetry, "the retry button with no chance left");
        // The refused retry leaves the lost run in place, with its window still open behind the
        // box.
        Assert.Same(second, LevelService.instance.runtimeLevel);
        Assert.True(Window.isFullyVisible);
        Assert.Equal(LocalizationService.instance.GetLocalizedText(LocCodes.MNI_NoChanceTitle).ToUpperInvariant(), Box.title.text);

        // Refilled for diamonds, the retry goes ahead.
        UxService.instance.AddItem("Diamond", 10);
        Tap(Box.btnLeft, "the refill");
        // The refill costs the ten diamonds just added, sets the day's play count back to 0 and is
        // itself counted as one purchase.
        Assert.Equal((0, 1, 0), (GameRecord.lastPlayedCount, GameRecord.buyPlayChanceCount, GameRecord.diamond));
        // The refill only restores the chances. The level starts with another press of the retry
        // button.
        Tap(Window.btnRetry, "the retry after the refill");
        Assert.NotSame(second, LevelService.instance.runtimeLevel);
    }
}
