/*
 * Checks the Animator's states, triggers and clip events by stepping a scene by hand in fixed time
 * steps. Event callbacks append to _calls, so a test can compare which events fired, in what order
 * and, for the scene transition, on which frame. The expected frame numbers follow from the 0.1 s
 * default step, so changing that step or a clip length shifts them. Each test runs on a fresh
 * scene and an empty list.
 */
using Tidewarden.Engine.Animation;

namespace Tidewarden.Engine.Tests.Animation;

using Scene = Tidewarden.Engine.Scene;

public class AnimatorTests
{
    private readonly Scene _scene = new(new SeededRandom(1));
    private readonly List<string> _calls = [];

    /// <summary>
    /// Tests that take steps of 1 s or more raise Time.maximumDeltaTime first, so that the scene
    /// does not cut the step short.
    /// </summary>
    private void Frames(int count, float dt = 0.1f)
    {
        for (var i = 0; i < count; i++) _scene.Frame(dt);
    }

    /// <summary>The scene transition as the game builds it.</summary>
    private Animator BuildTransition(List<float>? cover = null)
    {
        var animator = _scene.CreateObject("transition").AddComponent<Animator>();
        var transit = new AnimationClip("Transit", 1.2f, sampler: t => cover?.Add(t))
            .AddEvent(0.6f, () => _calls.Add($"mid@{_scene.Time.frameCount}"))
            .AddEvent(1.2f, () =>
            {
                // The frame number in the text lets one comparison cover both the order and the
                // timing.
                _calls.Add($"end@{_scene.Time.frameCount}");
                // Drops a trigger raised while the transition was running; otherwise Idle would
                // take it on return and play the transition again.
                animator.ResetTrigger("Transit");
            });
        // The first state added is the one the animator starts in. The trigger leads from Idle to
        // Transit, and the exit transition leads back once the clip has run out.
        animator.AddState("Idle", new AnimationClip("Idle", 1f, loop: true))
            .AddState("Transit", transit)
            .AddTransition("Idle", "Transit", "Transit")
            .AddExitTransition("Transit", "Idle");
        animator.useUnscaledTime = true;
        return animator;
    }

    [Fact]
    public void TheTransitionFiresItsMidpointAndEndOnceOnTheirFramesThenReturnsToIdle()
    {
        var cover = new List<float>();
        var animator = BuildTransition(cover);
        Frames(2);
        Assert.Equal("Idle", animator.currentState);

        animator.SetTrigger("Transit");
        Frames(1);
        Assert.Equal("Transit", animator.currentState);
        // The frame that takes the trigger also advances the new clip, so one frame later it
        // stands at 0.1 of 1.2 s, not at 0.
        Assert.Equal(0.1f / 1.2f, animator.normalizedTime, 4);

        Frames(20);

        // Frames 1 and 2 are idle and frame 3 brings the clip to 0.1 s, so 0.6 s falls on frame 8
        // and 1.2 s on frame 14.
        Assert.Equal(["mid@8", "end@14"], _calls);
        Assert.Equal("Idle", animator.currentState);
        // One sample for each of the frames 3 to 14 and none after the return to Idle. The sampler
        // receives normalized time, so the last value is 1 and not 1.2.
        Assert.Equal(12, cover.Count);
        Assert.Equal(1f, cover[^1]);
    }

    [Fact]
    public void ATriggerRaisedDuringTheTransitionIsClearedByItsEnd()
    {
        var animator = BuildTransition();
        animator.SetTrigger("Transit");
        Frames(5);
        // Raised at 0.5 s into the clip, it stays pending until the end event on frame 12 resets
        // it. The 30 frames that follow leave room for a second pass, which would show up in
        // _calls.
        animator.SetTrigger("Transit");

        Frames(30);

        Assert.Equal(["mid@6", "end@12"], _calls);
        Assert.Equal("Idle", animator.currentState);
    }

    [Fact]
    public void ATriggerWaitsUntilAStateThatTakesItIsReached()
    {
        var animator = _scene.CreateObject("door").AddComponent<Animator>();
        animator.AddState("Opening", new AnimationClip("Opening", 0.5f))
            .AddState("Open", new AnimationClip("Open", 1f, loop: true))
            .AddState("Closing", new AnimationClip("Closing", 0.5f))
            .AddExitTransition("Opening", "Open")
            .AddTransition("Open", "Close", "Closing");

        // Opening has no transition for Close, so the trigger stays set. After 0.3 s the 0.5 s
        // clip is still running; by 0.6 s it has exited to Open, which has taken the waiting
        // trigger.
        animator.SetTrigger("Close");
        Frames(3);
        Assert.Equal("Opening", animator.currentState);

        Frames(3);
        Assert.Equal("Closing", animator.currentState);
    }

    [Fact]
    public void AnyStateTransitionsAndResetTrigger()
    {
        var animator = _scene.CreateObject("hud").AddComponent<Animator>();
        animator.AddState("Shown", new AnimationClip("Shown", 1f, loop: true))
            .AddState("Hidden", new AnimationClip("Hidden", 1f, loop: true))
            .AddTransition(Animator.AnyState, "Hide", "Hidden");

        animator.SetTrigger("Hide");
        // Triggers are evaluated when a frame runs, so one that is set and reset between frames
        // has no effect.
        animator.ResetTrigger("Hide");
        Frames(2);
        Assert.Equal("Shown", animator.currentState);

        animator.SetTrigger("Hide");
        Frames(1);
        Assert.Equal("Hidden", animator.currentState);
    }

    [Fact]
    public void EventsInOneLongFrameFireOnceEachInTimeOrder()
    {
        _scene.Time.maximumDeltaTime = 10f;
        var animator = _scene.CreateObject("splash").AddComponent<Animator>();
        // The events are added out of order on purpose: they must fire by time, and the two at 0.1
        // s in the order they were added.
        var clip = new AnimationClip("Splash", 1f)
            .AddEvent(0.5f, () => _calls.Add("0.5"))
            .AddEvent(0.1f, () => _calls.Add("0.1"))
            .AddEvent(1f, () => _calls.Add("end"))
            .AddEvent(0f, () => _calls.Add("0"))
            .AddEvent(0.1f, () => _calls.Add("0.1 second"));
        animator.AddState("Splash", clip);

        Frames(1, 3f);
        // The 3 s step has already passed the end of the 1 s clip. Without a loop it stays at 1,
        // and further frames must not fire anything again.
        Frames(3, 1f);

        Assert.Equal(["0", "0.1", "0.1 second", "0.5", "end"], _calls);
        Assert.Equal(1f, animator.normalizedTime);
    }

    [Fact]
    public void LoopingClipsFireTheirEventsEveryCycle()
    {
        var animator = _scene.CreateObject("blink").AddComponent<Animator>();
        animator.AddState("Blink", new AnimationClip("Blink", 0.4f, loop: true).AddEvent(0.2f, () => _calls.Add("on")));

        Frames(10);

        // Ten frames make 1.0 s, or 2.5 cycles of 0.4 s, so the event fires at 0.2, 0.6 and 1.0 s
        // and the clip stands halfway.
        Assert.Equal(3, _calls.Count);
        Assert.Equal(0.5f, animator.normalizedTime, 4);
    }

    [Fact]
    public void ScaledAnimatorsStopWithTimeUnscaledOnesDoNot()
    {
        var scaled = _scene.CreateObject("scaled").AddComponent<Animator>();
        scaled.AddState("A", new AnimationClip("A", 1f));
        var unscaled = _scene.CreateObject("unscaled").AddComponent<Animator>();
        unscaled.AddState("A", new AnimationClip("A", 1f));
        unscaled.useUnscaledTime = true;
        _scene.Time.timeScale = 0f;

        Frames(5);

        Assert.Equal(0f, scaled.normalizedTime);
        Assert.Equal(0.5f, unscaled.normalizedTime, 4);
    }

    [Fact]
    public void PlayJumpsToAStateAndAnUnknownOneIsReported()
    {
        using var log = Log.Capture();
        var animator = BuildTransition();

        animator.Play("Transit");
        Frames(6);
        // An unknown state leaves the current one in place and logs a warning instead of throwing.
        animator.Play("Sunk");

        Assert.Equal(["mid@6"], _calls);
        Assert.Equal("Transit", animator.currentState);
        Assert.Equal(["Animator 'transition': there is no state 'Sunk' to play."], log.Lines(LogLevel.Warning));
    }

    [Fact]
    public void AnEventThatChangesStateEndsTheOldClipsEvents()
    {
        _scene.Time.maximumDeltaTime = 10f;
        var animator = _scene.CreateObject("gate").AddComponent<Animator>();
        animator.AddState("A", new AnimationClip("A", 1f)
                .AddEvent(0.2f, () => animator.Play("B"))
                .AddEvent(0.4f, () => _calls.Add("A late")))
            .AddState("B", new AnimationClip("B", 1f).AddEvent(0f, () => _calls.Add("B start")));

        // One step of 2 s passes both events of A, but the first one switches to B, so the later
        // one must be dropped.
        Frames(1, 2f);
        Frames(1, 0.1f);

        Assert.Equal(["B start"], _calls);
        Assert.Equal("B", animator.currentState);
    }

    [Fact]
    public void AnimatingAllocatesNothingPerFrame()
    {
        var animator = _scene.CreateObject("transition").AddComponent<Animator>();
        // Plain numbers take the place of the _calls list here, because growing a list would
        // itself allocate.
        var covered = 0f;
        var events = 0;
        animator.AddState("Idle", new AnimationClip("Idle", 1f, loop: true))
            .AddState("Transit", new AnimationClip("Transit", 1.2f, sampler: t => covered = t)
                .AddEvent(0.6f, () => events++)
                .AddEvent(1.2f, () => animator.ResetTrigger("Transit")))
            .AddTransition("Idle", "Transit", "Transit")
            .AddExitTransition("Transit", "Idle");
        // Warms up first, so that allocations made on first use fall outside the measurement.
        Frames(2);
        animator.SetTrigger("Transit");

        var before = GC.GetAllocatedBytesForCurrentThread();
        // 30 frames cover the whole 1.2 s clip, its events and both transitions. The counter
        // covers this thread alone, so tests running in parallel do not disturb it.
        Frames(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, events);
        Assert.Equal(1f, covered);
        Assert.Equal(0, allocated);
    }
}
