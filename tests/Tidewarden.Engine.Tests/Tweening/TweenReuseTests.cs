using System.Numerics;
using Tidewarden.Engine.Tweening;

namespace Tidewarden.Engine.Tests.Tweening;

using Scene = Tidewarden.Engine.Scene;

/// <summary>The runner reuses what played a finished tween; a handle kept from before must not reach the new one.</summary>
public class TweenReuseTests
{
    private readonly Scene _scene = new(new SeededRandom(5));
    private readonly Transform _buoy;
    private float _value;

    public TweenReuseTests()
    {
        _buoy = _scene.CreateObject("buoy").transform;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _scene.Frame(0.1f);
    }

    private Tween Make(string kind, float duration) => kind switch
    {
        "value" => _scene.Tweens.To(() => _value, v => _value = v, 1f, duration),
        "move" => _buoy.LocalMoveTo(new Vector3(0f, 2f, 0f), duration),
        "shake" => _buoy.ShakePosition(duration, 0.5f),
        "punch" => _buoy.PunchScale(0.2f, duration),
        "sequence" => _scene.Tweens.Sequence().Append(_scene.Tweens.To(() => _value, v => _value = v, 1f, duration)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [InlineData("value", false)]
    [InlineData("move", true)]
    [InlineData("shake", false)]
    [InlineData("punch", true)]
    [InlineData("sequence", false)]
    public void AHandleKeptFromAFinishedTweenDoesNotReachTheTweenAfterIt(string kind, bool killedRatherThanCompleted)
    {
        var old = Make(kind, 0.3f);
        if (killedRatherThanCompleted)
        {
            _scene.Frame(0.1f);
            old.Kill();
        }

        Frames(4);
        var oldCompletions = 0;
        var newCompletions = 0;
        var next = Make(kind, 0.5f).OnComplete(() => newCompletions++);

        old.Kill();
        old.Pause();
        old.SetLoops(-1).SetDelay(5f).OnComplete(() => oldCompletions++);
        Frames(6);

        Assert.False(old.IsActive());
        Assert.Equal(1, newCompletions);
        Assert.Equal(0, oldCompletions);
        Assert.False(next.IsActive());
    }

    [Fact]
    public void AHandleToASequencesItemGoesStaleWithItsSequence()
    {
        float a = 0f;
        var item = _scene.Tweens.To(() => a, v => a = v, 1f, 0.2f);
        _scene.Tweens.Sequence().Append(item);
        Frames(3);

        var next = _scene.Tweens.To(() => _value, v => _value = v, 1f, 0.5f).SetEase(Ease.Linear);
        item.Pause();
        Frames(2);

        Assert.False(item.IsActive());
        Assert.Equal(0.4f, _value, 4);
        Assert.True(next.IsPlaying());
    }

    [Fact]
    public void AStaleHandleCannotPutTheTweenAfterItIntoASequence()
    {
        using var log = Log.Capture();
        var old = _scene.Tweens.To(() => _value, v => _value = v, 1f, 0.1f);
        Frames(2);
        var next = _scene.Tweens.To(() => _value, v => _value = v, 3f, 0.3f);

        var sequence = _scene.Tweens.Sequence().Append(old).AppendInterval(5f);
        Frames(4);

        Assert.Single(log.Lines(LogLevel.Warning), line => line.StartsWith("Only a fresh tween"));
        Assert.Equal(3f, _value);
        Assert.False(next.IsActive());
        Assert.True(sequence.IsActive());
    }

    [Fact]
    public void AWarmCycleOfTweensAllocatesNothing()
    {
        var rest = new Vector3(1f, 2f, 0f);
        var boat = _scene.CreateObject("boat").transform;
        Func<float> read = () => _value;
        Action<float> write = v => _value = v;
        Action putBack = () => boat.localPosition = rest;

        void Cycle()
        {
            boat.KillTweens();
            boat.localPosition = rest;
            boat.ShakePosition(0.25f, 0.15f, 12).OnComplete(putBack);
            boat.PunchScale(0.1f, 0.2f);
            _buoy.LocalMoveTo(new Vector3(0f, 1f, 0f), 0.2f).SetEase(Ease.OutCubic).SetTarget(_buoy);
            _scene.Tweens.To(read, write, _value > 0.5f ? 0f : 1f, 0.3f).SetEase(Ease.OutCubic).SetUpdate(true);
            _scene.Tweens.Sequence().Append(_buoy.ScaleTo(1.2f, 0.1f)).AppendCallback(putBack);
            Frames(4);
        }

        for (var i = 0; i < 3; i++) Cycle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) Cycle();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(rest, boat.localPosition);
    }
}
