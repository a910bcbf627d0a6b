/*
 * Checks through the debug log that the first step logs StartLoading before StartLogin, and that
 * 120 further frames do not log StartLogin again.
 */
using Tidewarden.Engine;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Shell.Flow.GameFlowService;

namespace Tidewarden.Game.Tests.Scene;

[Collection(SceneCollection.Name)]
public sealed class StartUpTests : SceneTestBase
{
    [Fact]
    public void The_first_frame_loads_then_fires_the_login_event_once()
    {
        Assert.DoesNotContain("StartLogin", Game.Log.Lines(LogLevel.Debug));

        Game.Step();

        var lines = Game.Log.Lines(LogLevel.Debug).ToList();
        var loading = lines.IndexOf("StartLoading");
        var login = lines.IndexOf("StartLogin");
        // IndexOf gives -1 for a missing line, so loading is checked against 0 too; otherwise an
        // absent StartLoading would still count as coming before the login.
        Assert.True(loading >= 0 && login > loading, "StartLoading, then StartLogin");
        Assert.Single(lines, l => l == "StartLogin");

        var flow = GameFlowService.instance;
        Assert.Equal(GameFlowEvent.None, flow.gameFlowEvent);
        Assert.Equal((WindowState.None, InputState.Forbidden), (flow.windowState, flow.inputState));

        Game.Step(120);
        Assert.Single(Game.Log.Lines(LogLevel.Debug), l => l == "StartLogin");
    }
}
