using Tidewarden.Engine.Effects;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Hub;

/// <summary>Islands moving out of view and back: the remaining time mirrored when a move is reversed, the hard reset, the islands that never move.</summary>
[Collection(SceneCollection.Name)]
public sealed class IslandAppearTests : PortSceneTest
{
    private IslandBehaviour _island = null!;
    private System.Numerics.Vector3 _home;

    private void Settle()
    {
        LogIn();
        _island = Island<PlayIsland>();
        // A straight curve, so the share of the way in shows the remaining time itself.
        _island.acAppear = FloatCurve.Linear(0f, 1f);
        _home = _island.transform.position;
    }

    /// <summary>1 in place, 0 at the far end of its way out.</summary>
    private float ShareIn() => 1f - System.Numerics.Vector3.Distance(_island.transform.position, _home) / _island.appearDistance;

    [Fact]
    public void Moving_out_from_rest_takes_the_whole_appear_time_and_ends_out_of_view()
    {
        Settle();
        _island.Disappear(false);
        Game.StepSeconds(1f);
        Assert.InRange(ShareIn(), 0.58f, 0.62f);
        Game.StepSeconds(1.6f);
        Assert.Equal(0f, ShareIn(), 3);
        Assert.False(_island.isShownAtRest);
    }

    [Theory]
    [InlineData(false, 0.6f, 1.0f)] // reversed from where it is: 1 s of the 2.5 s gone, 1 s back
    [InlineData(true, 0f, 2.5f)] // a hard reset starts the way in from the far end
    public void Appearing_half_way_out_goes_back_from_where_the_island_is_unless_hard_reset(bool hardReset, float shareAtTurn,
        float secondsBack)
    {
        Settle();
        _island.Disappear(false);
        Game.StepSeconds(1f);
        _island.Appear(hardReset);
        Game.Step();
        Assert.InRange(ShareIn(), shareAtTurn - 0.03f, shareAtTurn + 0.03f);
        Game.StepSeconds(secondsBack - 0.1f);
        Assert.False(_island.isShownAtRest, "home before its mirrored time was up");
        Game.StepSeconds(0.15f);
        Assert.True(_island.isShownAtRest);
        Assert.Equal(1f, ShareIn(), 3);
    }

    [Fact]
    public void Moving_out_again_half_way_in_mirrors_the_time_the_same_way()
    {
        Settle();
        _island.Disappear(false);
        Game.StepSeconds(3f);
        _island.Appear(false);
        Game.StepSeconds(0.5f);
        _island.Disappear(false);
        Game.Step();
        Assert.InRange(ShareIn(), 0.17f, 0.23f);
        Game.StepSeconds(0.45f);
        Assert.True(ShareIn() > 0.001f, "out of view before its mirrored time was up");
        Game.StepSeconds(0.1f);
        Assert.Equal(0f, ShareIn(), 3);
    }

    [Fact]
    public void An_island_that_never_moves_stays_in_place_whatever_it_is_told()
    {
        Settle();
        _island.disableAppear = true;
        _island.Disappear(true);
        Game.StepSeconds(1f);
        Port.DisappearIslands(false);
        Game.StepSeconds(1f);
        Assert.Equal(1f, ShareIn(), 4);
        Assert.True(_island.isShownAtRest);
    }

    [Fact]
    public void All_but_one_island_move_out_and_the_one_comes_back_in()
    {
        Settle();
        Pass(6);
        ReturnToPort();
        Port.DisappearIslands(false);
        Game.StepSeconds(1f);
        var workshop = Island<WorkshopIsland>();
        Port.DisappearOtherIslands(workshop);
        Game.StepSeconds(3f);
        Assert.True(workshop.isShownAtRest);
        Assert.DoesNotContain(IslandBehaviour.islands, i => i != workshop && !i.disableAppear && i.gameObject.activeInHierarchy && i.isShownAtRest);
    }
}
