using Tidewarden.Engine.Platform;

namespace Tidewarden.Game.Scene;

/// <summary>Builds the one scene of the game: every service, the port, the combat stage, pools and windows.</summary>
public static class GameScene
{
    public static Tidewarden.Engine.Scene Build(PlatformServices platform)
    {
        return new Tidewarden.Engine.Scene(platform.Random);
    }
}
