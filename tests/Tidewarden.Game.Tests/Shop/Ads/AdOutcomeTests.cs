/*
 * Drives the ad service against a scripted ads library and records which callbacks each call
 * receives. The theories write a scenario as short text steps; Run turns each into a call or a
 * library report, and Play labels the callbacks with the caller's name, so one list holds the
 * outcomes of overlapping calls in order. Login has to come first, because choosing an account
 * sets up the library. Further tests count the loads asked for, follow the stock of ads through a
 * whole show, and check the feedback text.
 */
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Shop.Ads;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Shop.Ads;

/// <summary>
/// Every ad call gets exactly one outcome, whatever the ads library reports and in whatever order: reports that
/// come after an outcome, for another unit, or twice reach nobody, and a call while an ad shows is refused.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class AdOutcomeTests : SceneTestBase
{
    /// <summary>
    /// Outcomes in the order in which they arrive, as "caller outcome". The order matters, since
    /// the tests compare the whole list.
    /// </summary>
    private readonly List<string> _outcomes = [];

    private ScriptedAds Library => Game.Ads;

    private static AdService Ads => AdService.instance;

    private void Login()
    {
        Game.Step();
        UxService.instance.SelectAccount(1);
    }

    /// <summary>One call through the full entry, each of its outcomes recorded under the caller's name.</summary>
    private void Play(string caller) => Ads.PlayAd(
        () => _outcomes.Add(caller + " fail"), () => _outcomes.Add(caller + " suc"), () => _outcomes.Add(caller + " cease"),
        () => _outcomes.Add(caller + " canplay"), () => _outcomes.Add(caller + " cannot"));

    // One step of a script: a call, or a report of the library.
    private void Run(string step)
    {
        // The first word picks the step and the rest are its arguments: "end Completed
        // Rewarded_iOS" gives a completion and an ad unit.
        var words = step.Split(' ');
        switch (words[0])
        {
            // Completing the initialization only makes the service ask for a load; the report that
            // follows is what puts an ad in stock.
            case "ready":
                Library.CompleteInitialization();
                Library.ReportLoaded();
                break;
            case "play":
                Play(words[1]);
                break;
            // The entry without "canplay" and "cannot": a refusal here has to come out as "fail",
            // as C shows when it is called during A's ad.
            case "play-direct":
                Ads.PlayAd(() => _outcomes.Add(words[1] + " fail"), () => _outcomes.Add(words[1] + " suc"),
                    () => _outcomes.Add(words[1] + " cease"));
                break;
            case "end":
                // Without a third word the unit is passed as null. With one, the report names that
                // unit, and in the script using Rewarded_iOS it does not answer the waiting call.
                Library.EndShow(Enum.Parse<AdShowCompletion>(words[1]), words.Length > 2 ? words[2] : null);
                break;
            case "show-fails":
                Library.FailShow();
                break;
            case "load-fails":
                Library.FailLoad();
                break;
            case "loaded":
                Library.ReportLoaded();
                break;
            default:
                throw new ArgumentException("unknown step " + step);
        }
    }

    /// <summary>
    /// Each row is a script and the full list it must leave. In the row with A, B and C, A's ad is
    /// still showing when B and C call, so they are refused at once as "B cannot" and "C fail", and
    /// "A suc" comes last because the show ends only afterwards.
    /// </summary>
    [Theory]
    [InlineData(new[] { "ready", "play A", "end Completed" }, new[] { "A canplay", "A suc" })]
    [InlineData(new[] { "ready", "play A", "end Skipped" }, new[] { "A canplay", "A cease" })]
    [InlineData(new[] { "ready", "play A", "end Unknown" }, new[] { "A canplay", "A cease" })]
    [InlineData(new[] { "play A", "ready", "play B", "end Completed" }, new[] { "A cannot", "B canplay", "B suc" })]
    // A failed load runs nobody's failure: it leaves no ad in stock, which the next call is told.
    [InlineData(new[] { "ready", "load-fails", "play A" }, new[] { "A cannot" })]
    [InlineData(new[] { "ready", "play A", "end Completed", "load-fails", "load-fails" }, new[] { "A canplay", "A suc" })]
    [InlineData(new[] { "ready", "play A", "end Skipped", "load-fails", "play B" }, new[] { "A canplay", "A cease", "B cannot" })]
    [InlineData(new[] { "ready", "play A", "end Skipped", "loaded", "play B", "show-fails" },
        new[] { "A canplay", "A cease", "B canplay", "B fail" })]
    [InlineData(new[] { "ready", "play A", "end Completed", "end Skipped", "show-fails" }, new[] { "A canplay", "A suc" })]
    [InlineData(new[] { "ready", "play A", "end Completed Rewarded_iOS", "end Skipped" }, new[] { "A canplay", "A cease" })]
    [InlineData(new[] { "ready", "play A", "play B", "play-direct C", "end Completed" },
        new[] { "A canplay", "B cannot", "C fail", "A suc" })]
    [InlineData(new[] { "ready", "play A", "show-fails", "loaded", "play B", "end Completed" },
        new[] { "A canplay", "A fail", "B canplay", "B suc" })]
    public void Each_call_gets_exactly_one_outcome_in_any_order_of_reports(string[] script, string[] outcomes)
    {
        Login();
        foreach (var step in script) Run(step);

        Assert.Equal(outcomes, _outcomes);
        // A matching list alone would not reveal a call still marked as playing, which would have
        // the next one refused.
        Assert.False(Ads.vad.isPlaying, "no play is left waiting");
    }

    [Theory]
    [InlineData("end Completed")]
    [InlineData("end Skipped")]
    [InlineData("show-fails")]
    public void After_every_end_of_an_ad_the_next_is_loaded_so_one_closed_early_does_not_stop_the_ads(string end)
    {
        Login();
        Run("ready");
        // Getting ready has already caused a load, so the test compares with this count instead of
        // a fixed number.
        var loads = Library.LoadsAsked;

        Play("A");
        Run(end);

        Assert.Equal(loads + 1, Library.LoadsAsked);
    }

    [Fact]
    public void The_library_is_set_up_once_a_run_at_the_login_and_an_ad_is_affordable_only_while_one_is_in_stock()
    {
        Game.Step();
        Assert.Equal(0, UxService.instance.GetItemAmount(ItemIds.Ad));
        UxService.instance.SelectAccount(1);
        UxService.instance.SelectAccount(2);
        // Choosing two accounts asks for no load yet: the service waits until the library reports
        // its initialization complete.
        Assert.Equal(0, Library.LoadsAsked);
        Assert.Equal(0, UxService.instance.GetItemAmount(ItemIds.Ad));

        Library.CompleteInitialization();
        // One load after two logins shows that the second login did not set the library up again.
        Assert.Equal(1, Library.LoadsAsked);
        // A load that was asked for is not stock; the amount turns to 1 only when the library
        // reports it loaded.
        Assert.Equal(0, UxService.instance.GetItemAmount(ItemIds.Ad));
        Run("loaded");
        Assert.Equal(1, UxService.instance.GetItemAmount(ItemIds.Ad));
        Play("A");
        // The stock drops as soon as the show starts, and the end of the show does not bring it
        // back. Only the next loaded report does.
        Assert.Equal(0, UxService.instance.GetItemAmount(ItemIds.Ad));
        Run("end Completed");
        Assert.Equal(0, UxService.instance.GetItemAmount(ItemIds.Ad));
        Run("loaded");
        Assert.Equal(1, UxService.instance.GetItemAmount(ItemIds.Ad));
    }

    [Theory]
    [InlineData("fail", LocCodes.AdFail)]
    [InlineData("cease", LocCodes.AdCease)]
    [InlineData("cannot", LocCodes.AdCanNotPlay)]
    public void The_common_feedback_rises_over_the_screen_in_the_players_language(string outcome, string code)
    {
        Login();
        (outcome switch { "fail" => (Action)Ads.CommonFeedback_Fail, "cease" => Ads.CommonFeedback_Cease, _ => Ads.CommonFeedback_CanNotPlay })();

        Assert.True(Ads.feedback.isShown);
        Assert.Equal(LocalizationService.instance.GetLocalizedText(code), Ads.feedback.label.text);
        // The extra tenth of a second carries the clock past the end of the feedback's display
        // time.
        Game.StepSeconds(Ads.feedback.slowDuration + 0.1f);
        Assert.False(Ads.feedback.isShown);
    }
}
