using Tidewarden.Engine.Audio;

namespace Tidewarden.Engine.Hosting;

/// <summary>
/// The window loop: the same frame as headless, timed by the window, heard through the audio output (when
/// there is one) and drawn after each step.
/// </summary>
public sealed class GameHost(Scene scene, IWindowBackend window, IAudioOutput? audio = null)
{
    public Scene Scene { get; } = Attach(scene, window);
    public int FramesRun { get; private set; }

    /// <summary>Runs until the window closes, the game asks to quit or, when given, the frame limit is reached.</summary>
    public void Run(int? maxFrames = null)
    {
        while (!window.ShouldClose && !Scene.QuitRequested && (maxFrames is null || FramesRun < maxFrames))
        {
            var timer = Scene.PhaseTimer;
            timer?.BeginFrame();
            window.PollInput(Scene.Input);
            Scene.ScreenSize = window.Size;
            Scene.Frame(window.FrameSeconds);
            audio?.Update(Scene);
            // Feeding the audio output counts with the end of the frame, not with the world drawn next.
            timer?.Lap(FramePhase.EndOfFrame);
            window.Draw(Scene);
            timer?.EndFrame();
            FramesRun++;
        }
    }

    private static Scene Attach(Scene scene, IWindowBackend window)
    {
        scene.Window = window;
        return scene;
    }
}
