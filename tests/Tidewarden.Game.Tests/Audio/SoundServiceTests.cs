/*
 * Checks the sound service's rules: one play per name and frame, volume, unknown names, the
 * settings switch, random picks and the output group. Tests call the service and read its source's
 * one-shot list, which still holds sounds from earlier frames until they end. Tests that compare
 * the whole list after stepping frames therefore let the start-up sounds run out first.
 */
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Audio;

[Collection(SceneCollection.Name)]
public sealed class SoundServiceTests : SceneTestBase
{
    private static SoundService Sound => SoundService.instance;

    private static List<string> Playing() => Sound.source.oneShots.Select(s => s.clip.name).ToList();

    /// <summary>Runs the start-up (the login window opens with its own sound) until every effect has ended.</summary>
    private void StartQuietly()
    {
        // The first frame has to run before the wait; with nothing started yet, the list would be
        // empty and the wait would end at once.
        Game.Step();
        Game.RunUntil(() => Sound.source.oneShots.Count == 0, 600, "the start-up sounds to end");
    }

    [Fact]
    public void One_name_plays_once_per_frame_and_different_names_all_play()
    {
        StartQuietly();
        Sound.Play("reward");
        Sound.Play("reward");
        Sound.Play("tap");
        // Dropped although "tap" came in between, so the rule covers all names played in the frame
        // and not just the last one.
        Sound.Play("reward");
        Assert.Equal(["reward", "tap"], Playing());

        Game.Step();
        Sound.Play("reward");
        Assert.Equal(["reward", "tap", "reward"], Playing());
    }

    [Fact]
    public void A_sound_is_played_at_the_volume_asked()
    {
        Sound.Play("hit l", 0.4f);
        Assert.Equal(0.4f, Sound.source.oneShots.Single().volumeScale);
    }

    [Fact]
    public void An_empty_name_plays_nothing_and_an_unknown_name_logs_it()
    {
        // The expected error is announced before the call that logs it.
        Game.Log.ExpectError("!ContainsKey no such sound");
        Sound.Play("");
        Sound.Play("no such sound");
        Assert.Empty(Playing());
    }

    [Fact]
    public void Sounds_play_until_the_settings_are_loaded_then_follow_their_switch()
    {
        Assert.True(Sound.IsEnabled());
        Sound.Play("tap");

        Game.Step();
        // Only the effects switch is off, so the silence cannot come from the music or vibration
        // settings. The next sound has a different name from the "tap" above, which may still be
        // in the list.
        UxService.instance.settingsDataCache.cache = new SettingsData { sfxOn = false, musicOn = true, vibrateOn = true };
        Game.Step();
        Sound.Play("btn big");

        Assert.False(Sound.IsEnabled());
        Assert.DoesNotContain("btn big", Playing());
    }

    [Fact]
    public void A_random_pick_plays_one_of_the_names()
    {
        StartQuietly();
        string[] names = ["reward", "pay1", "pay2"];
        var picked = new HashSet<string>();
        // With an even pick, 30 rounds miss one of the three names about once in 64,000 runs. The
        // step in each round lets a name picked twice in a row play again.
        for (var i = 0; i < 30; i++)
        {
            Sound.Play(names);
            Game.Step();
            picked.UnionWith(Playing());
        }

        Assert.Equal(names.ToHashSet(), picked);
    }

    [Fact]
    public void Effects_play_into_the_sound_group()
    {
        Assert.Equal("Sound", Sound.source.outputGroup);
        Assert.True(Game.Scene.Mixer.HasGroup("Sound"));
    }
}
