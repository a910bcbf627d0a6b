using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Combat.Player;

/// <summary>
/// Rocks the hull model about its length and its beam with two slow sine waves of game time, so a paused
/// fight holds the boat still. Frequencies are in radians per second of game time, amplitudes in degrees.
/// </summary>
public sealed class HullRocking : Component
{
    public float zFrequency = 1.5f;
    public float zAmplitude = 3f;
    public float xFrequency = 1f;
    public float xAmplitude = 2f;

    private const float ToRadians = MathF.PI / 180f;

    public void Rock()
    {
        var t = GameTime.time;
        var roll = MathF.Sin(t * zFrequency) * zAmplitude * ToRadians;
        var pitch = MathF.Sin(t * xFrequency) * xAmplitude * ToRadians;
        transform.localRotation = Quaternion.CreateFromYawPitchRoll(0f, pitch, roll);
    }
}
