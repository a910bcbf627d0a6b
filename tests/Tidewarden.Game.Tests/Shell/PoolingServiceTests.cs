/*
 * Checks how pooled copies are handed out, taken back, kept or destroyed. The constructor builds a
 * scene with one pool, "bomb", with a count of 3, and xUnit runs it anew for each test, so no
 * copies carry over. GetInstance moves a copy into the active list and Recycle moves it to the
 * inactive list or destroys it; the tests follow both lists through Bombs. Errors a test provokes
 * are announced to the log guard beforehand, and Dispose verifies the log at the end.
 */
using Tidewarden.Engine;
using Tidewarden.Game.Shell.Pooling;
using Tidewarden.Game.Tests.Support;
using EngineScene = Tidewarden.Engine.Scene;

namespace Tidewarden.Game.Tests.Shell;

[Collection(SceneCollection.Name)]
public sealed class PoolingServiceTests : IDisposable
{
    private readonly LogGuard _log = new();
    private readonly EngineScene _scene = new(new SeededRandom(1));
    private readonly Transform _holder;
    private readonly PoolingService _pools;

    public PoolingServiceTests()
    {
        _holder = _scene.CreateObject("Projectiles").transform;
        var group = _holder.gameObject.AddComponent<PoolingData>();
        group.data.Add(new InstantiateData
        {
            id = "bomb", source = new Prefab("Bomb", _ => { }), count = 3, parent = _holder,
        });
        // The component is given its data before it is added, so the pool is already there when
        // the scene first sees the service.
        _pools = _scene.CreateObject(nameof(PoolingService)).AddComponent(new PoolingService { data = [group] });
    }

    public void Dispose()
    {
        // The service goes before the log is verified, so that errors logged while it is destroyed
        // are still seen.
        _scene.Destroy(_pools.gameObject);
        try
        {
            _log.Verify();
        }
        finally
        {
            // Runs even when Verify throws, so a failed test does not leave its guard in place for
            // the next one.
            _log.Dispose();
        }
    }

    private InstantiateData Bombs => _pools.GetInstantiateData("bomb")!;

    [Fact]
    public void A_spare_is_reused_before_a_copy_is_made_and_returns_beyond_count_are_destroyed()
    {
        var a = _pools.GetInstance("bomb")!;
        var b = _pools.GetInstance("bomb")!;
        Assert.NotSame(a, b);

        _pools.Recycle(b);
        Assert.False(b.activeSelf);
        Assert.Equal([b], Bombs.inactiveInstances);

        var c = _pools.GetInstance("bomb")!;
        Assert.Same(b, c);
        Assert.True(c.activeSelf);
        Assert.Empty(Bombs.inactiveInstances);

        var d = _pools.GetInstance("bomb")!;
        var e = _pools.GetInstance("bomb")!;
        // The reused copy joins the end of the active list again, which here puts it back between
        // a and d.
        Assert.Equal([a, b, d, e], Bombs.activeInstances);

        // Four copies exist against a count of 3, so this return destroys a instead of keeping it.
        // Earlier, with only two copies, b was kept.
        _pools.Recycle(a);
        Assert.True(a.destroyed);
        Assert.Equal([b, d, e], Bombs.activeInstances);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_steady_take_and_return_below_the_count_makes_no_new_copies()
    {
        // Holding one copy throughout keeps the active list from emptying, so reuse is tested
        // while the pool is partly in use.
        var held = _pools.GetInstance("bomb")!;
        var shot = _pools.GetInstance("bomb")!;
        _pools.Recycle(shot);

        for (var i = 0; i < 10; i++)
        {
            var again = _pools.GetInstance("bomb")!;
            Assert.Same(shot, again);
            _pools.Recycle(again);
        }

        Assert.False(shot.destroyed);
        Assert.Equal([held], Bombs.activeInstances);
        Assert.Equal([shot], Bombs.inactiveInstances);
    }

    [Fact]
    public void A_pool_of_one_keeps_its_copy_when_it_comes_back()
    {
        // The pool is used here without the service, at the boundary where the number of copies
        // equals the count: one copy against a count of 1 is kept.
        var single = new InstantiateData { id = "boss", source = new Prefab("Boss", _ => { }), count = 1, parent = _holder };
        var first = single.Get();
        single.Recycle(first.GetComponent<PoolingInstance>());

        Assert.False(first.destroyed);
        Assert.Same(first, single.Get());
    }

    [Fact]
    public void Copies_are_siblings_under_the_pool_parent_named_by_the_active_count_and_tagged_with_the_pool_id()
    {
        var first = _pools.GetInstance("bomb")!;
        var second = _pools.GetInstance("bomb")!;

        // The number is how many copies were active before this one was made: none for the first,
        // one for the second.
        Assert.Equal(["Bomb-0", "Bomb-1"], new[] { first.name, second.name });
        Assert.All(new[] { first, second }, go =>
        {
            Assert.Same(_holder, go.transform.parent);
            Assert.Equal("bomb", go.GetComponent<PoolingInstance>()!.id);
        });
    }

    [Fact]
    public void Returning_a_copy_twice_is_silent_the_second_time()
    {
        var copy = _pools.GetInstance("bomb")!;
        _pools.Recycle(copy);
        // The copy is already inactive, so nothing is logged and it is not listed twice, which
        // would let two callers receive the same object.
        _pools.Recycle(copy);
        _pools.Recycle(null);

        Assert.Equal([copy], Bombs.inactiveInstances);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Asking_for_an_unknown_pool_logs_the_id_and_gives_none()
    {
        _log.ExpectError("GetInstance null: torpedoDir");
        Assert.Null(_pools.GetInstance("torpedoDir"));
    }

    /// <summary>
    /// The cases fail at successive steps: no PoolingInstance on the object, no id in it, and an id
    /// that no pool has.
    /// </summary>
    [Theory]
    [InlineData(null, "Recycle PoolingInstance null!")]
    [InlineData("", "Recycle id null!")]
    [InlineData("ghost", "Recycle instantiateData null!")]
    public void Returning_an_object_without_a_known_pool_logs_why(string? poolId, string expectedError)
    {
        var stranger = _scene.CreateObject("stranger");
        if (poolId is not null) stranger.AddComponent<PoolingInstance>().id = poolId;
        _log.ExpectError(expectedError);

        _pools.Recycle(stranger);
        Assert.True(stranger.activeSelf);
    }

    [Fact]
    public void Returning_an_object_the_pool_never_handed_out_warns_and_leaves_it_alone()
    {
        // This object has a valid pool id but is not in the active list. Unlike a copy returned
        // twice it is still active, so it earns a warning and is neither switched off nor kept as
        // a spare.
        var stranger = _scene.CreateObject("stranger");
        stranger.AddComponent<PoolingInstance>().id = "bomb";

        _pools.Recycle(stranger);

        Assert.Equal(["Recycle not in list! id = bomb"], _log.Lines(LogLevel.Warning));
        Assert.True(stranger.activeSelf);
        Assert.Empty(Bombs.inactiveInstances);
    }
}
