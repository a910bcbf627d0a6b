using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Progression.RoundEnd;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shop.Ads;
using Tidewarden.Game.Tests.Combat;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Shop.Ads;

/// <summary>
/// The last revive paid with a break, played as a player does: the boat sinks, the offer asks for an ad, the Revive
/// button opens the break card; watched to the end the boat fights on, closed early the round ends as lost.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class ReviveByBreakTests() : SceneTestBase(content =>
{
    // One wave that never clears, and a single revive, which is the last one and so offered for an ad.
    LevelContent.Use([LevelContent.Level("cp1", LevelContent.Wave(LevelContent.Event("scene", 900f)))])(content);
    content.config.combatConfig.reviveMaxCount = 1;
    content.config.tutorialConfig.minLevelIndexEnableFunctionsData.revive = 0;
})
{
    private const string Card = "BreakCanvas/AdBreak/Card";

    private static ConfirmBoxPopup Box => WindowService.instance.confirmBoxPopup;
    private static PlayerShip Boat => CombatService.instance.playerShip!;
    private static RoundEndWindowBehaviour RoundEnd => RoundEndWindowBehaviour.instance;

    /// <summary>Into the fight with the desktop's ads, sunk, and the ad offered and taken.</summary>
    private RuntimeLevel SinkAndTakeTheAdRevive()
    {
        AdService.instance.library = new LocalAdsProvider();
        SlotLogin.TapFirstSlot(Game);
        LevelService.instance.EnterCampaignLevel("cp1");
        Game.RunUntil(() => GameFlowService.instance.inputState == GameFlowService.InputState.Allow, 300, "the level");
        var level = LevelService.instance.runtimeLevel!;
        Boat.playerHealth.SetHealth(1);
        Boat.playerHealth.OnReceiveDamage(new Damage(null, UnitHealth.MaxHit, DamageType.None, false));

        var revive = Box.btnLeft.GetComponent<RectTransform>()!;
        Game.RunUntil(() => Box.isShown && Game.Scene.Ui.HitTest(revive.GetScreenRect().center) == revive.gameObject, 600, "the revive offer");
        Assert.Contains("<sprite name=Ad>", Box.content.text);
        Game.StepSeconds(0.4f);
        Game.Host.Tap(revive.GetScreenRect().center);
        Game.Step();
        Assert.True(Game.Host.IsControlShown(Card), "the break card is up");
        return level;
    }

    [Fact]
    public void A_break_watched_to_the_end_revives_the_boat_and_the_fight_goes_on()
    {
        var level = SinkAndTakeTheAdRevive();

        Game.StepSeconds(ConfigService.instance.adConfig.breakSeconds + 0.2f);

        Assert.False(Game.Host.IsControlShown(Card));
        Assert.True(Boat.IsAlive());
        Assert.Equal(1, level.reviveCount);
        Assert.False(level.levelEnd);
        Assert.False(RoundEnd.isFullyVisible);
        Assert.Equal(GameFlowService.PausedState.Normal, GameFlowService.instance.pausedState);
    }

    [Fact]
    public void A_break_closed_early_revives_nothing_and_ends_the_round_as_lost()
    {
        var level = SinkAndTakeTheAdRevive();
        Game.StepSeconds(1f);

        Game.Host.TapControl(Card + "/BtnClose");
        Game.StepSeconds(1f);

        Assert.False(Boat.IsAlive());
        Assert.Equal(0, level.reviveCount);
        Assert.True(level.levelEnd);
        Assert.True(RoundEnd.isFullyVisible);
        Assert.False(RoundEnd.winOrLoose);
        Assert.Equal(LocalizationService.instance.GetLocalizedText(LocCodes.AdCease), AdService.instance.feedback.label.text);
        Assert.True(AdService.instance.feedback.isShown);
    }
}
