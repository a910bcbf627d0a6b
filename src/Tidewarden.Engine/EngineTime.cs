namespace Tidewarden.Engine;

/// <summary>
/// The engine's clock for one scene. Hosts advance it once a frame; inside a physics step
/// <see cref="deltaTime"/> reads the fixed step, as game code ticking there expects.
/// </summary>
public sealed class EngineTime
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Longest frame the game is allowed to see, so a stall does not teleport the fight.</summary>
    public float maximumDeltaTime = 1f / 3f;

    public float fixedDeltaTime = DefaultFixedDeltaTime;
    public float timeScale = 1f;

    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public int frameCount { get; private set; }
    public bool inFixedStep { get; internal set; }

    private float _frameDeltaTime;

    public float deltaTime => inFixedStep ? fixedDeltaTime * (timeScale > 0 ? 1 : 0) : _frameDeltaTime;

    internal void Advance(float realDelta)
    {
        var clamped = Math.Clamp(realDelta, 0f, maximumDeltaTime);
        unscaledDeltaTime = clamped;
        unscaledTime += clamped;
        _frameDeltaTime = clamped * Math.Max(0f, timeScale);
        time += _frameDeltaTime;
        frameCount++;
    }
}
