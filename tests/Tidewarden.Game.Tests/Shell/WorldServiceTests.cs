/*
 * Checks that the world service holds one current world, destroying the old one at once when a new
 * one is created or the world is cleared.
 */
using Tidewarden.Engine;
using Tidewarden.Game.Shell.World;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Shell;

[Collection(SceneCollection.Name)]
public sealed class WorldServiceTests : SceneTestBase
{
    private static readonly Prefab Island = new("Island", _ => { });

    [Fact]
    public void A_new_world_replaces_the_old_one_under_the_world_parent()
    {
        var worlds = WorldService.Instance;
        var first = worlds.CreateWorld(Island);
        var second = worlds.CreateWorld(Island);

        Assert.True(first.destroyed);
        Assert.Same(worlds.worldParent, second.transform.parent);
        Assert.Same(second, worlds.currentWorld);

        worlds.ClearWorld();
        Assert.True(second.destroyed);
        Assert.Null(worlds.currentWorld);
        // With no current world left, a second clear must do nothing and not throw.
        worlds.ClearWorld();
    }
}
