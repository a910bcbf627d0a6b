/*
 * Drives tweens through a scene and checks the values, callbacks and lifetimes they show at known
 * moments. A test starts a tween from a getter, a setter, an end value and a duration, or from a
 * transform, then advances the scene by fixed frame lengths. The setters and callbacks write to
 * captured locals, which the assertions read back. Elapsed time is therefore the number of frames
 * times the frame length, and most expected values follow from that product.
 */
using System.Numerics;
using Tidewarden.Engine.Tweening;

namespace Tidewarden.Engine.Tests.Tweening;

using Scene = Tidewarden.Engine.Scene;

public class TweenTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no tween or time scale
    /// carries over from one case to the next.
    /// </summary>
    private readonly Scene _scene = new(new SeededRandom(1));

    private void Frames(int count, float dt)
    {
        for (var i = 0; i < count; i++) _scene.Frame(dt);
    }

    /// <summary>
    /// The last frame is the one that reaches the one-second duration. 10 * 0.1 and 60 / 60 land on
    /// it, give or take the rounding of summed floats, while 3 * 0.4 = 1.2 passes it and two
    /// frames, 0.8, fall short.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 10, 0.1f)]
    [InlineData(Ease.OutBack, 10, 0.1f)]
    [InlineData(Ease.OutBounce, 60, 1f / 60f)]
    [InlineData(Ease.InOutCubic, 3, 0.4f)]
    public void EndsExactlyOnTheEndValueAndCompletesOnce(Ease ease, int frames, float dt)
    {
        // Neither 0.1 nor 0.7 is exact in a float, so start + (end - start) * 1 may round away
        // from the target. The comparison has no tolerance and so demands the end value itself.
        var value = 0.1f;
        var completions = 0;
        var tween = _scene.Tweens.To(() => value, v => value = v, 0.7f, 1f).SetEase(ease).OnComplete(() => completions++);

        Frames(frames - 1, dt);
        Assert.NotEqual(0.7f, value);
        Assert.Equal(0, completions);

        Frames(1, dt);
        Assert.Equal(0.7f, value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive());

        Frames(5, dt);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AnOvershootingFrameSetsTheEndValueBeforeTheCompletion()
    {
        var value = Vector3.Zero;
        // Begins off the tween's path, so a match with the end value proves both that the callback
        // ran and that the value was written first.
        var seenAtCompletion = Vector3.One * -1;
        _scene.Tweens.To(() => value, v => value = v, new Vector3(1.1f, 2.3f, -0.7f), 0.25f)
            .OnComplete(() => seenAtCompletion = value);

        // One frame of 0.3 s outlasts the 0.25 s tween, which must neither overshoot its end nor
        // linger in the active count after this frame.
        _scene.Frame(0.3f);

        Assert.Equal(new Vector3(1.1f, 2.3f, -0.7f), value);
        Assert.Equal(value, seenAtCompletion);
        Assert.Equal(0, _scene.Tweens.activeCount);
    }

    [Fact]
    public void ADelayedTweenWaitsAndStartsFromTheValueItFindsThen()
    {
        var value = 0f;
        var completions = 0;
        _scene.Tweens.To(() => value, v => value = v, 10f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnComplete(() => completions++);

        // 0.4 s is still inside the 0.5 s delay, so the setter has not touched the value and the 6
        // written next is what the tween finds when it starts.
        Frames(4, 0.1f);
        Assert.Equal(0f, value);
        value = 6f;

        // The clock is now at 0.7 s, 0.2 s into a 0.5 s tween, so progress is 0.4 and the value 6
        // + 4 * 0.4 = 7.6. A start value read at creation would give 4 instead.
        Frames(3, 0.1f);
        Assert.Equal(6f + (10f - 6f) * 0.4f, value, 4);

        Frames(3, 0.1f);
        Assert.Equal(10f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void TimeScaleZeroStopsScaledTweensOnly()
    {
        float scaled = 0f, unscaled = 0f;
        _scene.Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        _scene.Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetUpdate(unscaled: true);
        _scene.Time.timeScale = 0f;

        // 0.5 s of unscaled time finishes the second tween, while the first gets 0.1 * 0 in each
        // frame.
        Frames(5, 0.1f);

        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);

        _scene.Time.timeScale = 2f;
        // At double speed three frames are worth 0.6 s, enough for the 0.5 s tween that had not
        // moved until now.
        Frames(3, 0.1f);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void ATimeSourceOfTheCallersReplacesEngineTime()
    {
        var gameDelta = 0f;
        var value = 0f;
        // The delegate is asked again as frames pass: three frames of 0 leave the value alone,
        // then two of 0.25 bring it to 0.5, whatever frame length the scene is given.
        _scene.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetTimeSource(() => gameDelta);

        Frames(3, 0.1f);
        Assert.Equal(0f, value);

        gameDelta = 0.25f;
        Frames(2, 0.1f);
        Assert.Equal(0.5f, value, 5);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 8f, 0f)]
    [InlineData(LoopType.Restart, 2f, 10f)]
    public void LoopsPlayAgainOrBack(LoopType type, float inSecondLoop, float atEnd)
    {
        var value = 0f;
        var completions = 0;
        _scene.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(2, type)
            .OnComplete(() => completions++);

        Frames(9, 0.1f);
        Assert.Equal(9f, value, 4);
        // 12 frames are 1.2 s, so the second loop is 0.2 in: Yoyo has come back from 10 to 8,
        // Restart has climbed from 0 to 2. The completion waits for the last loop to end.
        Frames(3, 0.1f);
        Assert.Equal(inSecondLoop, value, 4);
        Assert.Equal(0, completions);
        Frames(8, 0.1f);
        Assert.Equal(atEnd, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void YoyoBackwardsMirrorsTheCurve()
    {
        var value = 0f;
        _scene.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.InQuad).SetLoops(-1, LoopType.Yoyo);

        Frames(13, 0.1f);

        // At 1.3 s the way back has 0.7 of the curve left, and the value is the curve at 0.7, 0.49
        // for a square. Easing the return leg afresh would give 1 - 0.3 * 0.3 = 0.91.
        Assert.Equal(Easing.Evaluate(Ease.InQuad, 0.7f), value, 4);
    }

    [Fact]
    public void KillingATargetStopsOnlyItsTweens()
    {
        var boat = _scene.CreateObject("boat").transform;
        var buoy = _scene.CreateObject("buoy").transform;
        var boatCompletions = 0;
        boat.LocalMoveTo(new Vector3(10, 0, 0), 1f).OnComplete(() => boatCompletions++);
        boat.ScaleTo(2f, 1f);
        buoy.LocalMoveTo(new Vector3(0, 5, 0), 1f);
        Frames(5, 0.1f);
        var boatPositionAtKill = boat.localPosition;

        Assert.True(_scene.Tweens.IsTweening(boat));
        // The count covers the move and the scale, both started on the boat. The buoy's tween has
        // the same length and must still arrive.
        Assert.Equal(2, _scene.Tweens.Kill(boat));
        Frames(5, 0.1f);

        Assert.Equal(boatPositionAtKill, boat.localPosition);
        Assert.Equal(0, boatCompletions);
        Assert.False(_scene.Tweens.IsTweening(boat));
        Assert.Equal(new Vector3(0, 5, 0), buoy.localPosition);
    }

    [Fact]
    public void KillingWithCompleteJumpsToTheEndAndCompletesOnce()
    {
        var lid = _scene.CreateObject("lid").transform;
        var completions = 0;
        var tween = lid.LocalMoveTo(new Vector3(3, 0, 0), 1f).OnComplete(() => completions++);
        _scene.Frame(0.1f);

        _scene.Tweens.Kill(lid, complete: true);
        // The tween has already ended here, so completing it and killing it with completion must
        // leave the count at 1.
        tween.Complete();
        tween.Kill(complete: true);
        Frames(3, 0.1f);

        Assert.Equal(new Vector3(3, 0, 0), lid.localPosition);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void CompletingFromItsOwnUpdateCallbackCompletesOnce()
    {
        var value = 0f;
        var completions = 0;
        // Declared before the assignment because the update callback captures the variable, which
        // holds the tween by the time a frame runs.
        var tween = default(Tweener<float>);
        tween = _scene.Tweens.To(() => value, v => value = v, 2f, 1f)
            .OnUpdate(() => tween.Complete())
            .OnComplete(() => completions++);

        // Complete is called from inside the tween's own update, at 0.1 of its length, so the
        // frame must not go on to overwrite the end value or complete a second time.
        _scene.Frame(0.1f);

        Assert.Equal(2f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void KillWithoutCompleteLeavesTheValueAndSkipsTheCallback()
    {
        var value = 0f;
        var completions = 0;
        var tween = _scene.Tweens.To(() => value, v => value = v, 1f, 1f).OnComplete(() => completions++);
        _scene.Frame(0.1f);
        var atKill = value;

        tween.Kill();
        // Two seconds go by, twice the tween's length, so a tween that survived the kill would
        // have moved the value and completed.
        Frames(20, 0.1f);

        Assert.Equal(atKill, value);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void ATweenOfADestroyedObjectStopsWithoutCompleting()
    {
        var go = _scene.CreateObject("enemy");
        var updates = 0;
        var completions = 0;
        var tween = go.transform.LocalMoveTo(new Vector3(0, -4, 0), 1f).OnUpdate(() => updates++).OnComplete(() => completions++);
        Frames(2, 0.1f);

        _scene.Destroy(go);
        Frames(10, 0.1f);

        // Both updates come from the frames before the destroy; the ten after it add none.
        Assert.Equal(2, updates);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void APausedTweenHoldsUntilPlayed()
    {
        var value = 0f;
        var tween = _scene.Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear);
        _scene.Frame(0.1f);
        tween.Pause();
        // A full second passes while paused, twice the tween's length, and the value stays at 0.1
        // / 0.5 = 0.2. The four frames after Play supply just the 0.4 s that were left.
        Frames(10, 0.1f);
        Assert.Equal(0.2f, value, 5);

        tween.Play();
        Frames(4, 0.1f);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void AZeroLengthTweenCompletesOnItsFirstFrame()
    {
        var color = Color.White;
        var completions = 0;
        _scene.Tweens.To(() => color, c => color = c, Color.Clear, 0f).OnComplete(() => completions++);

        _scene.Frame(0.016f);

        Assert.Equal(Color.Clear, color);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ATweenMadeInACallbackStartsOnTheNextFrame()
    {
        float first = 0f, second = 0f;
        _scene.Tweens.To(() => first, v => first = v, 1f, 0.1f)
            .OnComplete(() => _scene.Tweens.To(() => second, v => second = v, 1f, 0.2f).SetEase(Ease.Linear));

        // The second tween is born while this frame is being processed and must not take its 0.1
        // s, or it would already stand at 0.5.
        _scene.Frame(0.1f);
        Assert.Equal(1f, first);
        Assert.Equal(0f, second);

        _scene.Frame(0.1f);
        Assert.Equal(0.5f, second, 5);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndStopsOnlyItsTween()
    {
        using var log = Log.Capture();
        float broken = 0f, healthy = 0f;
        var brokenTween = _scene.Tweens.To(() => broken, v => broken = v, 1f, 1f)
            .OnUpdate(() => throw new InvalidOperationException("boom"));
        _scene.Tweens.To(() => healthy, v => healthy = v, 1f, 0.3f);

        Frames(3, 0.1f);

        Assert.Equal(1f, healthy);
        Assert.All(log.Lines(LogLevel.Error), line => Assert.StartsWith("A tween's update callback failed", line));
        // One line for each of the three frames: the exception is caught and logged, and the tween
        // stays active and calls back again in the next frame.
        Assert.Equal(3, log.Lines(LogLevel.Error).Count());
        Assert.True(brokenTween.IsActive());
    }

    [Fact]
    public void LocalRotateTurnsAroundTheShorterWayToTheExactEnd()
    {
        var model = _scene.CreateObject("model").transform;
        model.LocalRotateTo(new Vector3(0, 180, 0), 1f).SetEase(Ease.Linear);

        Frames(5, 0.1f);
        var half = Vector3.Transform(Vector3.UnitX, model.localRotation);
        Assert.Equal(0f, half.X, 4);
        Assert.Equal(0f, half.Y, 4);
        // Half of 180 degrees turns X onto the Z axis. Either direction is equally short, so the
        // sign is left open.
        Assert.Equal(1f, MathF.Abs(half.Z), 4);

        Frames(5, 0.1f);
        Assert.Equal(Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0), model.localRotation);
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        var values = new float[50];
        var positions = _scene.CreateObject("many").transform;
        for (var i = 0; i < values.Length; i++)
        {
            // A for loop has one variable for all its rounds, so the lambdas need a copy of their
            // own to write to separate slots.
            var index = i;
            _scene.Tweens.To(() => values[index], v => values[index] = v, 1f, 100f).SetLoops(-1, LoopType.Yoyo);
        }

        positions.LocalMoveTo(Vector3.One, 100f);
        positions.PunchScale(0.3f, 100f);
        var sequence = _scene.Tweens.Sequence();
        sequence.Append(_scene.Tweens.To(() => values[0], v => values[0] = v, 2f, 50f)).AppendCallback(() => { });
        // Lets first-use work, such as compiling the update path, happen before measuring. At 100
        // s and 50 s long, no tween reaches an end or a loop turn in the roughly 4.8 s that
        // follow.
        Frames(3, 0.016f);

        // A per-frame allocation shows in every window; the runtime's own one-off work (a method compiled
        // again while the machine is busy) lands in one at most, so the quietest window must be empty.
        var quietest = long.MaxValue;
        for (var window = 0; window < 3; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(100, 0.016f);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, quietest);
    }
}
