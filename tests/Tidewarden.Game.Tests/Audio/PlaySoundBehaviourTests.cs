/*
 * Checks when a sound component hands its sound to the sound service: on activation, on an
 * explicit call, or through a random alternative. A test adds the component to an inactive object,
 * activates it and then reads the clip names from the service's shared one-shot list. That list
 * keeps sounds that are still running, so later assertions also see earlier plays.
 */
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Audio;

[Collection(SceneCollection.Name)]
public sealed class PlaySoundBehaviourTests : SceneTestBase
{
    private static List<string> Playing() => SoundService.instance.source.oneShots.Select(s => s.clip.name).ToList();

    /// <summary>
    /// The object is switched off before the component is added; otherwise the component would be
    /// enabled, and could play, before the test activates it.
    /// </summary>
    private PlaySoundBehaviour Inactive(PlaySoundBehaviour behaviour)
    {
        var go = Game.Scene.CreateObject("pickup");
        go.SetActive(false);
        return go.AddComponent(behaviour);
    }

    [Fact]
    public void Its_sound_plays_each_time_its_object_becomes_active()
    {
        var behaviour = Inactive(new PlaySoundBehaviour { sound = "loot", vol = 0.7f });
        Assert.Empty(Playing());

        behaviour.gameObject.SetActive(true);
        Assert.Equal(["loot"], Playing());
        Assert.Equal(0.7f, SoundService.instance.source.oneShots[0].volumeScale);

        behaviour.gameObject.SetActive(false);
        // The service plays a name once per frame, so the second activation needs a new frame to
        // be heard.
        Game.Step();
        behaviour.gameObject.SetActive(true);
        Assert.Equal(2, Playing().Count(n => n == "loot"));
    }

    [Fact]
    public void Without_play_on_enable_it_plays_only_when_told()
    {
        var behaviour = Inactive(new PlaySoundBehaviour { sound = "loot", playOnEnable = false });
        behaviour.gameObject.SetActive(true);
        Assert.Empty(Playing());

        behaviour.Play();
        Assert.Equal(["loot"], Playing());
    }

    [Fact]
    public void The_alternative_plays_one_of_its_names_and_an_empty_list_falls_back_to_the_single_sound()
    {
        var alternative = Inactive(new PlaySoundBehaviour
        {
            sound = "tap", useAlternativeSound = true, alternativeSound = ["explosion", "explosion big"],
        });
        alternative.gameObject.SetActive(true);
        // The pick is random, so the shared prefix accepts either name but only one play.
        Assert.Single(Playing(), n => n.StartsWith("explosion"));

        var empty = Inactive(new PlaySoundBehaviour { sound = "tap", useAlternativeSound = true });
        empty.gameObject.SetActive(true);
        Assert.Contains("tap", Playing());
    }
}
