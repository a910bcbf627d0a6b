namespace Tidewarden.Game.Config;

public sealed class ItemConfig
{
}
