using System.Numerics;
using Tidewarden.Engine.Tweening;

namespace Tidewarden.Engine.Tests.Tweening;

using Scene = Tidewarden.Engine.Scene;

public class PunchShakeTests
{
    private readonly Scene _scene = new(new SeededRandom(7));

    private List<Vector3> Record(Func<Vector3> read, float seconds, float dt = 0.01f)
    {
        var samples = new List<Vector3>();
        for (var t = 0f; t < seconds; t += dt)
        {
            _scene.Frame(dt);
            samples.Add(read());
        }

        return samples;
    }

    [Theory]
    [InlineData(10, 1f, true)]
    [InlineData(6, 0f, false)]
    [InlineData(1, 0.5f, false)] // one vibration is out and home, with no swing to spring back from
    public void PunchScaleSwingsOutAndReturnsExactlyToTheStart(int vibrato, float elasticity, bool swingsBack)
    {
        var icon = _scene.CreateObject("icon").transform;
        icon.localScale = new Vector3(1.3f, 1.3f, 1f);
        var completions = 0;
        icon.PunchScale(new Vector3(0.35f, 0.35f, 0f), 0.65f, vibrato, elasticity).OnComplete(() => completions++);

        var samples = Record(() => icon.localScale, 0.8f);

        Assert.Equal(new Vector3(1.3f, 1.3f, 1f), icon.localScale);
        Assert.Equal(1, completions);
        Assert.Equal(1.3f + 0.35f, samples.Max(s => s.X), 1);
        var lowest = samples.Min(s => s.X);
        if (swingsBack) Assert.True(lowest < 1.3f - 0.05f, "never swung back past the start");
        else Assert.True(lowest >= 1.3f - 1e-5f, $"went below the start to {lowest}");
        Assert.All(samples, s => Assert.Equal(1f, s.Z));
    }

    [Fact]
    public void PunchPositionEndsWhereItStarted()
    {
        var label = _scene.CreateObject("label").transform;
        label.localPosition = new Vector3(0.1f, 0.2f, 0.3f);
        label.PunchPosition(new Vector3(0, 1, 0), 0.35f, 1, 0.6f);

        Record(() => label.localPosition, 0.5f);

        Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f), label.localPosition);
    }

    [Fact]
    public void ShakeStaysWithinItsStrengthAndReturnsExactlyToTheStart()
    {
        var camera = _scene.CreateObject("camera").transform;
        var home = new Vector3(3.3f, -1.7f, -10f);
        camera.localPosition = home;
        camera.ShakePosition(0.8f, 0.6f, vibrato: 8, randomness: 20);

        var samples = Record(() => camera.localPosition, 1f);

        Assert.Equal(home, camera.localPosition);
        Assert.All(samples, s =>
        {
            Assert.InRange(s.X - home.X, -0.6001f, 0.6001f);
            Assert.InRange(s.Y - home.Y, -0.6001f, 0.6001f);
            Assert.Equal(home.Z, s.Z);
        });
        Assert.True(samples.Max(s => Vector3.Distance(s, home)) > 0.3f, "the shake barely moved");
    }

    [Fact]
    public void ShakeDrawsFromTheScenesRandomSource()
    {
        List<Vector3> Run(int seed)
        {
            var scene = new Scene(new SeededRandom(seed));
            var t = scene.CreateObject("camera").transform;
            t.ShakePosition(0.5f, 1f);
            var path = new List<Vector3>();
            for (var i = 0; i < 20; i++)
            {
                scene.Frame(0.02f);
                path.Add(t.localPosition);
            }

            return path;
        }

        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));
    }
}
