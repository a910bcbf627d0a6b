/*
 * Plays rewarded breaks through the scene's own controls and checks what the caller, the music and
 * the paused state see. EnterPortWithTheDesktopAds must come first, since it installs the local
 * provider and logs in; Play then starts a break whose callbacks add their names to _outcomes.
 * Comparing that whole list checks the order of the callbacks and that none comes twice.
 */
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Input;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shop.Ads;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Shop.Ads;

/// <summary>
/// The desktop's rewarded break, played through the interface: the card with a tip and its countdown, watched to
/// the end or stopped early by its close button, Esc or the game closing; the music ducked and the game still
/// behind it while it shows.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class AdBreakCardTests : SceneTestBase
{
    private const string Card = "BreakCanvas/AdBreak/Card";

    private readonly List<string> _outcomes = [];

    private AdBreakCard Break => Game.Scene.Find("BreakCanvas/" + AdBreakCardLayout.Name)!.GetComponent<AdBreakCard>()!;

    private static AdConfig config => ConfigService.instance.adConfig;

    private void EnterPortWithTheDesktopAds()
    {
        AdService.instance.library = new LocalAdsProvider();
        SlotLogin.TapFirstSlot(Game);
    }

    private void Play() => AdService.instance.PlayAd(() => _outcomes.Add("fail"), () => _outcomes.Add("suc"),
        () => _outcomes.Add("cease"), () => _outcomes.Add("canplay"), () => _outcomes.Add("cannot"));

    private float MusicDecibels()
    {
        // GetFloat returns false when the mixer has no such parameter, so the assertion stops a
        // default value from passing as a volume.
        Assert.True(Game.Scene.Mixer.GetFloat(nameof(MusicService.Musics.MusicVolume), out var decibels));
        return decibels;
    }

    private string Text(string path) => Game.Scene.Find(Card + "/" + path)!.GetComponent<Engine.UI.Controls.Label>()!.text;

    [Fact]
    public void A_break_watched_to_the_end_shows_a_tip_counts_down_and_ducks_the_music_until_it_pays()
    {
        EnterPortWithTheDesktopAds();
        Play();

        Assert.True(Game.Host.IsControlShown(Card));
        // Exactly one configured tip may match the text shown, and the icon must belong to that
        // same tip.
        var tip = Assert.Single(config.breakTips, t => LocalizationService.instance.GetLocalizedText(t.textKey) == Text("Tip"));
        Assert.Equal(tip.icon, Break.tipIcon.spriteId);
        Assert.Equal("Your reward in 5 s", Text("Countdown"));
        Assert.Equal(GameFlowService.PausedState.Paused, GameFlowService.instance.pausedState);

        Game.StepSeconds(MusicService.instance.transitionTime + 0.1f);
        Assert.Equal(MusicService.OffDecibels, MusicDecibels());
        Assert.Equal("Your reward in 4 s", Text("Countdown"));
        // The steps so far add up to breakSeconds - 0.2, so the card is still up and nothing is
        // paid. The next 0.3 s ends 0.1 s past the full length.
        Game.StepSeconds(config.breakSeconds - MusicService.instance.transitionTime - 0.3f);
        Assert.True(Break.isShown);
        Assert.Equal(["canplay"], _outcomes);

        Game.StepSeconds(0.3f);
        Assert.Equal(["canplay", "suc"], _outcomes);
        Assert.False(Game.Host.IsControlShown(Card));
        Assert.Equal(GameFlowService.PausedState.Normal, GameFlowService.instance.pausedState);
        // The music needs its own transition time to fade back in after the card has closed.
        Game.StepSeconds(MusicService.instance.transitionTime + 0.1f);
        Assert.Equal(MusicService.OnDecibels, MusicDecibels());
    }

    [Theory]
    [InlineData("the close button")]
    [InlineData("Esc")]
    [InlineData("the game closing")]
    public void A_break_left_early_ends_once_as_stopped_early_with_the_reward_lost(string how)
    {
        EnterPortWithTheDesktopAds();
        Play();
        Game.StepSeconds(1f);

        switch (how)
        {
            case "the close button":
                Game.Host.TapControl(Card + "/BtnClose");
                break;
            case "Esc":
                Game.Host.PressKey(Key.Escape);
                break;
            default:
                Game.Scene.NotifyClosing();
                break;
        }

        // One frame lets the key, tap or closing notice take effect before the outcome is read.
        Game.Step();
        Assert.Equal(["canplay", "cease"], _outcomes);
        Assert.False(Break.isShown);
        Assert.Equal(GameFlowService.PausedState.Normal, GameFlowService.instance.pausedState);
        // Waits beyond the full length of the break, so a countdown left running would show up as
        // a late payment or a second stop.
        Game.StepSeconds(config.breakSeconds + MusicService.instance.transitionTime);
        Assert.Equal(["canplay", "cease"], _outcomes);
        Assert.Equal(MusicService.OnDecibels, MusicDecibels());
    }

    [Fact]
    public void A_call_while_a_break_shows_is_refused_and_the_next_break_after_it_shows_another_tip()
    {
        EnterPortWithTheDesktopAds();
        var tips = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            Play();
            // The tip is read before the second Play, which must be refused while the card is up.
            // Each round therefore adds canplay, cannot and cease, in that order.
            tips.Add(Text("Tip"));
            Play();
            Game.Host.TapControl(Card + "/BtnClose");
            Game.Step();
        }

        Assert.Equal(Enumerable.Repeat(new[] { "canplay", "cannot", "cease" }, 6).SelectMany(o => o), _outcomes);
        // Only neighbouring breaks are compared, so a tip may return after another has been shown.
        Assert.All(tips.Zip(tips.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }
}
