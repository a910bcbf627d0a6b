namespace Tidewarden.Game.Config;

public sealed class ShipConfig
{
    /// <summary>The fleet, in display order.</summary>
    public List<ShipPrototype> ships = [];
}
