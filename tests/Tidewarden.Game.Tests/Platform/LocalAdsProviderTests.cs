/*
 * Checks what LocalAdsProvider reports, and in which order, with a forced outcome and without one.
 * A single Reports object serves as initialization, load and show listener and also as the screen,
 * so callbacks of different kinds land in one list and their order can be compared. The provider
 * expects Initialize, then Load, then Show, and answers a call made too early with a failure
 * report.
 */
using Tidewarden.Engine.Platform;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Platform;

public sealed class LocalAdsProviderTests
{
    /// <summary>
    /// A constant, because the attribute arguments below build their expected lines from it.
    /// </summary>
    private const string Unit = "Rewarded_Android";

    /// <summary>Every report of the library as a line, and the breaks it opened on the screen it was lent.</summary>
    private sealed class Reports : IAdsInitializationListener, IAdsLoadListener, IAdsShowListener, IAdScreen
    {
        public readonly List<string> lines = [];
        public readonly List<Action<AdShowCompletion>> breaks = [];

        public void OnInitializationComplete() => lines.Add("ready");
        public void OnInitializationFailed(string error, string message) => lines.Add("not ready " + error);
        public void OnAdLoaded(string unitId) => lines.Add("loaded " + unitId);
        public void OnAdFailedToLoad(string unitId, string error, string message) => lines.Add("load failed " + error);
        public void OnShowStart(string unitId) => lines.Add("start");
        public void OnShowComplete(string unitId, AdShowCompletion completion) => lines.Add("end " + completion);
        public void OnShowFailure(string unitId, string error, string message) => lines.Add("show failed " + error);

        public void Open(string unitId, Action<AdShowCompletion> ended)
        {
            lines.Add("break opened");
            // The callback is kept and not called, so the ad stays open until the test ends it by
            // hand.
            breaks.Add(ended);
        }
    }

    /// <summary>
    /// With Failed it is already the load that fails, so neither Show finds an ad. In the other two
    /// cases the first Show uses up the loaded ad and the second gets NOT_READY.
    /// </summary>
    [Theory]
    [InlineData(AdResult.Completed, "loaded " + Unit, "start", "end Completed", "show failed NOT_READY")]
    [InlineData(AdResult.Skipped, "loaded " + Unit, "start", "end Skipped", "show failed NOT_READY")]
    [InlineData(AdResult.Failed, "load failed NO_FILL", "show failed NOT_READY", "show failed NOT_READY")]
    public void A_forced_outcome_ends_every_ad_at_once_and_a_shown_ad_is_used_up(AdResult forced, params string[] expected)
    {
        var ads = new LocalAdsProvider(forced);
        var reports = new Reports();
        ads.Initialize("game", true, reports, reports);
        ads.Load(Unit, reports);
        ads.Show(Unit, reports);
        ads.Show(Unit, reports);

        Assert.Equal(["ready", .. expected], reports.lines);
        // A forced outcome never borrows the screen, although one was handed to Initialize.
        Assert.Empty(reports.breaks);
    }

    [Theory]
    [InlineData(AdShowCompletion.Completed)]
    [InlineData(AdShowCompletion.Skipped)]
    public void Without_a_forced_outcome_an_ad_is_the_break_on_the_lent_screen_and_ends_as_it_does(AdShowCompletion end)
    {
        var ads = new LocalAdsProvider();
        var reports = new Reports();
        ads.Load(Unit, reports);
        // Nothing is initialized yet: both calls report an error to the listener, and neither
        // throws.
        ads.Show(Unit, reports);
        Assert.Equal(["load failed NOT_INITIALIZED", "show failed NOT_READY"], reports.lines);

        reports.lines.Clear();
        ads.Initialize("game", true, reports, reports);
        ads.Load(Unit, reports);
        ads.Show(Unit, reports);
        Assert.Equal(["ready", "loaded " + Unit, "start", "break opened"], reports.lines);

        // Single also proves that one Show opened just one break. Its callback carries the
        // completion through the provider to the last line.
        reports.breaks.Single()(end);
        Assert.Equal("end " + end, reports.lines[^1]);
    }
}
