using Tidewarden.Engine.Input;

namespace Tidewarden.Desktop.Input;

/// <summary>Plays an input script into the frames as their time comes; a key press is released one frame later.</summary>
public sealed class ScriptedInput(IReadOnlyList<ScriptStep> steps)
{
    // A frame that also covered loading (the first one does) counts as a short one, so a script's early
    // steps still land after the screens they aim at exist.
    private const float LongestCountedFrame = 0.1f;

    private readonly List<Key> _releaseNextFrame = [];
    private int _next;

    /// <summary>Seconds since the start, as the frames have added them up.</summary>
    public float Elapsed { get; private set; }

    public void Poll(InputFrame input, float frameSeconds)
    {
        Elapsed += Math.Min(frameSeconds, LongestCountedFrame);
        foreach (var key in _releaseNextFrame) input.PushKey(KeyPhase.Up, key);
        _releaseNextFrame.Clear();

        while (_next < steps.Count && steps[_next].Time <= Elapsed)
        {
            var step = steps[_next++];
            switch (step.Action)
            {
                case ScriptAction.PointerDown: input.PushPointer(PointerPhase.Down, step.Position); break;
                case ScriptAction.PointerMove: input.PushPointer(PointerPhase.Move, step.Position); break;
                case ScriptAction.PointerUp: input.PushPointer(PointerPhase.Up, step.Position); break;
                case ScriptAction.KeyDown: input.PushKey(KeyPhase.Down, step.Key); break;
                case ScriptAction.KeyUp: input.PushKey(KeyPhase.Up, step.Key); break;
                case ScriptAction.Wheel: input.PushWheel(step.Wheel); break;
                case ScriptAction.KeyPress:
                    input.PushKey(KeyPhase.Down, step.Key);
                    _releaseNextFrame.Add(step.Key);
                    break;
            }
        }
    }
}
