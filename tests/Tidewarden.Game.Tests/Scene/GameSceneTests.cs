/*
 * Builds and tears down whole game scenes to check the static accessors through which services are
 * reached. Constructing a GameSceneFixture points them at its scene, and disposing it clears those
 * that still refer to that scene. The tests take snapshots with ServiceAccessors.Assigned() and
 * compare the scene each service belongs to. Since this state is shared across the process, the
 * class joins the scene collection, whose tests do not run in parallel with one another.
 */
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Config;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Services;
using Tidewarden.Game.Shell.Startup;
using Tidewarden.Game.Shell.World;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Scene;

[Collection(SceneCollection.Name)]
public sealed class GameSceneTests
{
    [Fact]
    public void Building_sets_every_accessor_and_building_again_replaces_them_all()
    {
        using var first = new GameSceneFixture();
        var firstServices = ServiceAccessors.Assigned();
        Assert.All(firstServices, s => Assert.Same(first.Scene, s.scene));
        Assert.Contains(firstServices, s => s is GameFlowService);
        Assert.Same(GameFlowService.instance.scene, first.Scene);
        Assert.Same(WorldService.Instance.scene, first.Scene);

        // The first scene is still alive here, so the accessors have to be replaced by the build
        // itself and not by a teardown.
        using var second = new GameSceneFixture();
        var secondServices = ServiceAccessors.Assigned();
        // The instances differ between scenes, so types are compared, sorted to keep assignment
        // order out of it.
        Assert.Equal(firstServices.Select(s => s.GetType()).Order(By.Name), secondServices.Select(s => s.GetType()).Order(By.Name));
        Assert.All(secondServices, s => Assert.Same(second.Scene, s.scene));
    }

    [Fact]
    public void Tearing_down_a_scene_leaves_no_accessor_reaching_it()
    {
        var game = new GameSceneFixture();
        Assert.NotEmpty(ServiceAccessors.Assigned());
        game.Dispose();
        Assert.DoesNotContain(ServiceAccessors.Assigned(), s => s.scene == game.Scene);
        Assert.Null(GameFlowService.instance);
    }

    [Fact]
    public void Tearing_down_an_older_scene_keeps_the_newer_scene_accessors()
    {
        var older = new GameSceneFixture();
        using var newer = new GameSceneFixture();
        // Disposal out of order: the older scene may clear only what still points at it, and the
        // game clock must stay with the newer one.
        older.Dispose();
        Assert.Same(newer.Scene, GameFlowService.instance.scene);
        Assert.Same(newer.Scene, ConfigService.instance.scene);
        Assert.True(GameTime.IsRunningOn(newer.Scene.Time));
    }

    [Fact]
    public void The_scene_holds_the_loaded_content_the_version_and_the_port_camera()
    {
        using var game = new GameSceneFixture(content => content.config.combatConfig.reviveMaxCount = 7);
        Assert.Equal(7, ConfigService.instance.combatConfig.reviveMaxCount);

        var global = game.Scene.FindLive<GlobalBehaviour>()!;
        Assert.Equal("1.0.0_Pc", global.VersionWithChannel);

        var portCamera = game.Scene.Find("World/PortCamera")!.GetComponent<Camera>();
        Assert.NotNull(portCamera);
        Assert.Same(portCamera, game.Scene.activeCamera);
        Assert.NotNull(game.Scene.Find("World/CombatCamera")!.GetComponent<Camera>());
    }

    [Fact]
    public void Faulty_content_stops_the_build_before_any_service_exists()
    {
        // The snapshot is compared with itself rather than with an empty list, so accessors
        // assigned beforehand do not disturb the test.
        var before = ServiceAccessors.Assigned();
        Assert.Throws<ContentException>(() => new GameSceneFixture(content =>
            content.pools.groups.Add(new Tidewarden.Game.Scene.PoolList.PoolGroup
            {
                name = "x", pools = [new Tidewarden.Game.Scene.PoolList.Pool { id = "nothing", count = 1 }],
            })));
        Assert.Equal(before, ServiceAccessors.Assigned());
    }

    private static class By
    {
        /// <summary>
        /// Type has no natural order, so sorting needs a comparer; ordinal comparison keeps it
        /// independent of culture.
        /// </summary>
        public static readonly IComparer<Type> Name = Comparer<Type>.Create((a, b) => string.CompareOrdinal(a.FullName, b.FullName));
    }
}
