using System.Numerics;
using Tidewarden.Engine.Input;

namespace Tidewarden.Engine.Hosting;

/// <summary>
/// Runs a scene without a window on a manual clock: every frame lasts <see cref="FrameSeconds"/>, input is
/// injected at the lowest layer, so hit-testing and blocking run exactly as in the window.
/// </summary>
public sealed class HeadlessHost(Scene scene, float frameSeconds = 1f / 60f)
{
    public Scene Scene { get; } = scene;
    public float FrameSeconds { get; set; } = frameSeconds;
    public int FramesRun { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Scene.Frame(FrameSeconds);
            FramesRun++;
        }
    }

    /// <summary>Steps frames of real time until the given number of seconds has passed.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds; fails with the description after maxFrames.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string waitingFor)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }

        if (!condition())
            throw new TimeoutException($"Still waiting for {waitingFor} after {maxFrames} frames.");
    }

    public void PointerDown(Vector2 at) => Scene.Input.PushPointer(PointerPhase.Down, at);
    public void PointerMove(Vector2 to) => Scene.Input.PushPointer(PointerPhase.Move, to);
    public void PointerUp(Vector2 at) => Scene.Input.PushPointer(PointerPhase.Up, at);

    /// <summary>Presses on one frame and releases on the next, as a quick tap does.</summary>
    public void Tap(Vector2 at)
    {
        PointerDown(at);
        Step();
        PointerUp(at);
        Step();
    }

    /// <summary>Presses, moves in even steps a frame apart, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        PointerDown(from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }

        PointerUp(to);
        Step();
    }

    public void KeyDown(Key key) => Scene.Input.PushKey(KeyPhase.Down, key);
    public void KeyUp(Key key) => Scene.Input.PushKey(KeyPhase.Up, key);

    public void PressKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
        Step();
    }

    /// <summary>Holds the gamepad's left stick where given until set again.</summary>
    public void LeftStick(Vector2 value) => Scene.Input.SetLeftStick(value);

    public void Wheel(float notches) => Scene.Input.PushWheel(notches);
}
