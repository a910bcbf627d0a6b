using Tidewarden.Game.Shell.Startup;

namespace Tidewarden.Game.Scene;

/// <summary>The authored version numbers and channel of the build (content/config/global.json).</summary>
public sealed class BuildIdentity
{
    public int Version_main;
    public int Version_sub;
    public int Version_patch;
    public GlobalBehaviour.Channel channel;
}
