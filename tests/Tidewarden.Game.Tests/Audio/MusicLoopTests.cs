using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Audio;

/// <summary>A track played past its whole length, frame by frame.</summary>
[Collection(SceneCollection.Name)]
[Trait("Category", "Slow")]
public sealed class MusicLoopTests : SceneTestBase
{
    private static MusicService Music => MusicService.instance;

    [Fact]
    public void The_tracks_loop_for_as_long_as_they_are_chosen()
    {
        Game.Step(); // the first frame logs in, and the shipped settings switch music on
        Music.PlayMenu();
        var menu = Music.menuAudioSource!;
        Game.StepSeconds(menu.clip!.length + 1f);
        Assert.True(menu.isPlaying);
        Assert.InRange(menu.time, 0.5f, 1.5f);
    }
}
