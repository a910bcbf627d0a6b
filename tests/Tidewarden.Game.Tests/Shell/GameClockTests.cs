/*
 * Checks the game clock, the paused states that set its scale, and the tickers that run on it. The
 * tests advance a scene frame by frame, some with their own frame length set through FrameSeconds,
 * and then read GameTime or the ticks. CountingTicker stores the frame number of each tick, and
 * Gaps turns those numbers into intervals, so tick timing is judged in whole frames.
 */
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Shell.Flow.GameFlowService;

namespace Tidewarden.Game.Tests.Shell;

[Collection(SceneCollection.Name)]
public sealed class GameClockTests : SceneTestBase
{
    private sealed class CountingTicker : Ticker
    {
        public readonly List<int> tickFrames = [];

        protected override void Tick() => tickFrames.Add(Time.frameCount);
    }

    private CountingTicker AddTicker(float tickTime, bool physicsStepTick = false) =>
        Game.Scene.CreateObject("ticker").AddComponent(new CountingTicker
        {
            TickTime = tickTime, physicsStepTick = physicsStepTick,
        });

    [Fact]
    public void Changing_the_scale_folds_in_the_time_already_past()
    {
        // A quarter second has an exact binary form, so the sums below can be compared without a
        // tolerance.
        Game.Host.FrameSeconds = 0.25f;
        Game.StepSeconds(10f);
        Assert.Equal(10f, GameTime.time);

        // Ten seconds at scale 1 plus five at scale 2 make 20. Applying the new scale to all the
        // time elapsed would give 30.
        GameTime.timeScale = 2f;
        Game.StepSeconds(5f);
        Assert.Equal(20f, GameTime.time);
    }

    [Fact]
    public void A_negative_scale_stops_the_clock()
    {
        GameTime.timeScale = -1f;
        Assert.Equal(0f, GameTime.timeScale);

        var before = GameTime.time;
        Game.Step(30);
        Assert.Equal(before, GameTime.time);
        Assert.Equal(0f, GameTime.deltaTime);
    }

    [Theory]
    [InlineData(PausedState.Normal, 1f)]
    [InlineData(PausedState.Paused, 0f)]
    [InlineData(PausedState.Speed2, 2f)]
    public void The_paused_state_sets_the_scale(PausedState state, float scale)
    {
        // Starting from Speed2 makes the Normal case prove a return to 1, which a fresh clock
        // would show anyway.
        GameFlowService.instance.SetPausedState(PausedState.Speed2);
        GameFlowService.instance.SetPausedState(state);
        Assert.Equal(scale, GameTime.timeScale);
        Assert.Equal(state, GameFlowService.instance.pausedState);
    }

    [Fact]
    public void Speed3_is_stored_without_touching_the_scale()
    {
        GameFlowService.instance.SetPausedState(PausedState.Speed2);
        GameFlowService.instance.SetPausedState(PausedState.Speed3);
        Assert.Equal(PausedState.Speed3, GameFlowService.instance.pausedState);
        Assert.Equal(2f, GameTime.timeScale);
    }

    [Fact]
    public void While_paused_game_time_stands_and_tickers_skip_but_the_death_wait_runs_in_real_time()
    {
        var ticker = AddTicker(0.5f);
        Game.Step(3);
        var flow = GameFlowService.instance;
        flow.SetPausedState(PausedState.Paused);
        var ticks = ticker.tickFrames.Count;
        var frozen = GameTime.time;

        flow.EnqueueEvent(GameFlowEvent.OnPlayerDead, instantly: false);
        // At scale 0 a wait on game time would not end, so an empty slot after 2.1 s shows that
        // the two-second wait follows real time.
        Game.StepSeconds(2.1f);

        Assert.Equal(frozen, GameTime.time);
        Assert.Equal(0f, GameTime.deltaTime);
        Assert.Equal(ticks, ticker.tickFrames.Count);
        Assert.Equal(GameFlowEvent.None, flow.gameFlowEvent);
    }

    [Fact]
    public void A_half_second_ticker_at_60_fps_ticks_on_its_first_frame_then_about_every_31_frames()
    {
        var ticker = AddTicker(0.5f);
        Game.StepSeconds(10f);

        Assert.Equal(1, ticker.tickFrames[0]);
        // Thirty frames of a single-precision 1/60 s add up to a hair over 0.5 s, so the timer drops below
        // zero on the 30th frame; in exact arithmetic it would be the 31st.
        var gaps = Gaps(ticker.tickFrames);
        Assert.Single(gaps.Distinct());
        Assert.InRange(gaps[0], 30, 31);
    }

    /// <summary>
    /// The timer restarts at TickTime and ticks once it is below zero. With 0.2 s frames and 0.5 s
    /// it goes 0.3, 0.1, -0.1, which is 3 frames; with 0.3 s frames it goes 0.2, -0.1, which is 2.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.5f, 3)]
    [InlineData(0.3f, 0.5f, 2)]
    [InlineData(0.25f, 0.6f, 3)]
    public void The_overshoot_is_dropped_so_every_gap_is_the_same_whole_number_of_frames(float frame, float tickTime, int gap)
    {
        var ticker = AddTicker(tickTime);
        Game.Host.FrameSeconds = frame;
        Game.Step(30);

        // Carrying the overshoot would alternate shorter and longer gaps to keep the average at TickTime.
        Assert.All(Gaps(ticker.tickFrames), g => Assert.Equal(gap, g));
    }

    /// <summary>
    /// Pairs each frame with the next, so n ticks give n - 1 gaps and fewer than two give none.
    /// </summary>
    private static List<int> Gaps(List<int> frames) => frames.Zip(frames.Skip(1), (a, b) => b - a).ToList();

    [Fact]
    public void A_physics_step_ticker_ticks_on_every_physics_step_and_never_from_the_frame()
    {
        // A TickTime of 100 s is far longer than the one second simulated here, so the count can
        // only come from physics steps. Twenty frames of 0.05 s hold about 50 of them, and the
        // range allows for rounding at the end.
        var ticker = AddTicker(100f, physicsStepTick: true);
        Game.Host.FrameSeconds = 0.05f;
        Game.Step(20);

        Assert.InRange(ticker.tickFrames.Count, 49, 50);
    }
}
