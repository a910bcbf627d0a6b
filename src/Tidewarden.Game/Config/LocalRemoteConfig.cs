namespace Tidewarden.Game.Config;

/// <summary>Kept for the configuration holder's full set; it carries no values.</summary>
public sealed class LocalRemoteConfig
{
}
