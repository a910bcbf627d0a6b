namespace Tidewarden.Game.Config;

/// <summary>One ship of the fleet; its id is also its title key.</summary>
public sealed class ShipPrototype
{
    public string id = "";
}
