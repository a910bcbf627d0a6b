namespace Tidewarden.Game.Shell;

/// <summary>The start-game sequence after a slot is chosen, and the sequence run on every return to the port.</summary>
public sealed class StartGameService : Service<StartGameService>
{
    public void LoginFinishStartGame()
    {
    }

    public void OnReEnterPort()
    {
        var flow = GameFlowService.instance;
        flow.SetWindowState(GameFlowService.WindowState.Main);
        flow.SetPausedState(GameFlowService.PausedState.Normal);
    }
}
