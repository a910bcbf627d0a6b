namespace Tidewarden.Game.Config;

public sealed class InputConfig
{
    /// <summary>Seconds a press must be held before a torpedo salvo is charged.</summary>
    public float chargeTime;
}
