using Tidewarden.Engine.Tweening;

namespace Tidewarden.Engine.Tests.Tweening;

using Scene = Tidewarden.Engine.Scene;

public class SequenceTests
{
    private readonly Scene _scene = new(new SeededRandom(1));
    private readonly List<string> _calls = [];

    private Tweener<float> Linear(Func<float> get, Action<float> set, float end, float duration, string name) =>
        _scene.Tweens.To(get, set, end, duration).SetEase(Ease.Linear).OnComplete(() => _calls.Add(name));

    private Sequence BuildTimeline()
    {
        float a = 0f, b = 0f;
        return _scene.Tweens.Sequence()
            .AppendCallback(() => _calls.Add("start"))
            .Append(Linear(() => a, v => a = v, 1f, 1f, "a"))
            .AppendInterval(0.5f)
            .AppendCallback(() => _calls.Add("gap"))
            .Append(Linear(() => b, v => b = v, 1f, 0.5f, "b"))
            .InsertCallback(0.25f, () => _calls.Add("early"))
            .OnComplete(() => _calls.Add("done"));
    }

    [Theory]
    [InlineData(1, 5f)]
    [InlineData(100, 0.02f)]
    public void CallbacksAndCompletionsComeInTimeOrderAtAnyFrameLength(int frames, float dt)
    {
        _scene.Time.maximumDeltaTime = 10f;
        var sequence = BuildTimeline();
        Assert.Equal(2f, sequence.duration, 5);

        for (var i = 0; i < frames; i++) _scene.Frame(dt);

        Assert.Equal(["start", "early", "a", "gap", "b", "done"], _calls);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void CallbacksFireOnTheFrameThatReachesThem()
    {
        BuildTimeline();

        _scene.Frame(0.2f);
        Assert.Equal(["start"], _calls);
        _scene.Frame(0.1f);
        Assert.Equal(["start", "early"], _calls);
        for (var i = 0; i < 7; i++) _scene.Frame(0.1f);
        Assert.Equal(["start", "early", "a"], _calls);
        for (var i = 0; i < 5; i++) _scene.Frame(0.1f);
        Assert.Equal(["start", "early", "a", "gap"], _calls);
    }

    [Fact]
    public void AppendedMovesChainFromWhereThePreviousEnded()
    {
        var x = 0f;
        _scene.Tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 4f, 1f, "first"))
            .Append(Linear(() => x, v => x = v, 10f, 1f, "second"));

        for (var i = 0; i < 15; i++) _scene.Frame(0.1f);
        Assert.Equal(7f, x, 4);

        for (var i = 0; i < 5; i++) _scene.Frame(0.1f);
        Assert.Equal(10f, x);
    }

    [Fact]
    public void JoinAndInsertPlaceItemsBesideOthers()
    {
        float x = 0f, y = 0f, z = 0f;
        _scene.Tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 1f, "x"))
            .Join(Linear(() => y, v => y = v, 1f, 0.5f, "y"))
            .Insert(0.8f, Linear(() => z, v => z = v, 1f, 0.4f, "z"));

        for (var i = 0; i < 5; i++) _scene.Frame(0.1f);
        Assert.Equal(["y"], _calls);
        Assert.Equal(0.5f, x, 4);
        Assert.Equal(0f, z);

        for (var i = 0; i < 7; i++) _scene.Frame(0.1f);
        Assert.Equal(["y", "x", "z"], _calls);
    }

    [Fact]
    public void RestartingLoopsReplayTheCallbacksAndStartValues()
    {
        var x = 0f;
        var loopsSeen = 0;
        _scene.Tweens.Sequence()
            .AppendCallback(() => loopsSeen++)
            .Append(Linear(() => x, v => x = v, 1f, 0.5f, "x"))
            .SetLoops(3)
            .OnComplete(() => _calls.Add("done"));

        for (var i = 0; i < 7; i++) _scene.Frame(0.1f);
        Assert.Equal(2, loopsSeen);
        Assert.Equal(0.4f, x, 4);

        for (var i = 0; i < 10; i++) _scene.Frame(0.1f);
        Assert.Equal(3, loopsSeen);
        Assert.Equal(["x", "x", "x", "done"], _calls);
        Assert.Equal(1f, x);
    }

    [Fact]
    public void AYoyoSequencePlaysItsChainBackwards()
    {
        var x = 0f;
        _scene.Tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 4f, 1f, "first"))
            .Append(Linear(() => x, v => x = v, 10f, 1f, "second"))
            .SetLoops(2, LoopType.Yoyo);

        for (var i = 0; i < 25; i++) _scene.Frame(0.1f);
        Assert.Equal(7f, x, 4);

        for (var i = 0; i < 10; i++) _scene.Frame(0.1f);
        Assert.Equal(2f, x, 4);

        for (var i = 0; i < 5; i++) _scene.Frame(0.1f);
        Assert.Equal(0f, x);
    }

    [Fact]
    public void KillingASequenceStopsItsItems()
    {
        var x = 0f;
        var inner = Linear(() => x, v => x = v, 1f, 1f, "x");
        var sequence = _scene.Tweens.Sequence().AppendInterval(0.2f).Append(inner);
        for (var i = 0; i < 5; i++) _scene.Frame(0.1f);
        var atKill = x;

        sequence.Kill();
        for (var i = 0; i < 10; i++) _scene.Frame(0.1f);

        Assert.Equal(atKill, x);
        Assert.Empty(_calls);
        Assert.False(inner.IsActive());
    }

    [Fact]
    public void AStartedTweenCannotJoinASequence()
    {
        using var log = Log.Capture();
        var x = 0f;
        var running = _scene.Tweens.To(() => x, v => x = v, 1f, 1f);
        _scene.Frame(0.1f);

        var sequence = _scene.Tweens.Sequence().Append(running);

        Assert.Equal(0f, sequence.duration);
        Assert.Equal(["Only a fresh tween that is not in another sequence can be added to a sequence."], log.Lines(LogLevel.Warning));
        for (var i = 0; i < 10; i++) _scene.Frame(0.1f);
        Assert.Equal(1f, x);
    }

    [Fact]
    public void DelayedCallCallsBackOnceAfterTheDelay()
    {
        _scene.Tweens.DelayedCall(0.3f, () => _calls.Add("later"));

        _scene.Frame(0.2f);
        Assert.Empty(_calls);
        for (var i = 0; i < 5; i++) _scene.Frame(0.2f);
        Assert.Equal(["later"], _calls);
    }
}
