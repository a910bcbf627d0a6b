/*
 * Drives the music service through login, track changes, pauses and fades, and reads the result in
 * two places: whether each track's audio source is playing, and the level of its mixer parameter.
 * The two can differ, since a track waiting to fade in already plays at the off level. Most tests
 * log in first, because music stays off until the settings are loaded. Fades need the game
 * stepped, while direct switches are checked without a frame in between.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Audio;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Presentation.Audio.MusicService;

namespace Tidewarden.Game.Tests.Audio;

[Collection(SceneCollection.Name)]
public sealed class MusicServiceTests : SceneTestBase
{
    /// <summary>The first frame runs the login flow: the settings switch music on and the menu track is chosen.</summary>
    private void Login() => Game.Step();

    private static MusicService Music => MusicService.instance;

    /// <summary>
    /// The last arm catches any value other than menu and combat, so None or the master volume
    /// would also return the boss source. Callers pass one of the three tracks.
    /// </summary>
    private AudioSource Source(Musics m) => m switch
    {
        Musics.MenuMusicVolume => Music.menuAudioSource!,
        Musics.CombatMusicVolume => Music.combatAudioSource!,
        _ => Music.bossAudioSource!,
    };

    /// <summary>
    /// Mixer parameters carry the names of the enum members, so renaming a member without its
    /// parameter fails here. Rounding to three decimals lets levels be compared exactly.
    /// </summary>
    private float Decibels(Musics m)
    {
        Assert.True(Game.Scene.Mixer.GetFloat(m.ToString(), out var db), m + " is not a mixer parameter");
        return MathF.Round(db, 3);
    }

    /// <summary>
    /// Passing null asks for silence: no track equals null, so each must be stopped and at the off
    /// level.
    /// </summary>
    private void AssertOnlyPlaying(Musics? playing)
    {
        foreach (var m in new[] { Musics.MenuMusicVolume, Musics.CombatMusicVolume, Musics.BossMusicVolume })
        {
            Assert.Equal(m == playing, Source(m).isPlaying);
            Assert.Equal(m == playing ? OnDecibels : OffDecibels, Decibels(m));
        }
    }

    [Fact]
    public void Music_is_silent_until_the_settings_switch_it_on()
    {
        Assert.False(Music.IsEnabled);
        Assert.Equal(Musics.MenuMusicVolume, Music.LastMusic);
        AssertOnlyPlaying(null);
        // The master level is already up, so the silence comes from the tracks and not from the
        // master.
        Assert.Equal(OnDecibels, Decibels(Musics.MusicVolume));
    }

    [Fact]
    public void After_login_the_menu_track_plays_when_the_settings_have_music_on()
    {
        Login();
        Assert.True(UxService.instance.settingsDataCache.cache!.musicOn, "the shipped settings start with music on");
        Assert.True(Music.IsEnabled);
        AssertOnlyPlaying(Musics.MenuMusicVolume);
    }

    [Fact]
    public void With_music_off_the_last_track_is_remembered_and_starts_when_switched_on()
    {
        Login();
        Music.IsEnabled = false;
        // While music is off, a choice is only recorded in LastMusic; switching on is what starts
        // it.
        Music.PlayCombat();
        Assert.Equal(Musics.CombatMusicVolume, Music.LastMusic);
        Assert.All(new[] { Musics.MenuMusicVolume, Musics.CombatMusicVolume, Musics.BossMusicVolume },
            m => Assert.False(Source(m).isPlaying));

        Music.IsEnabled = true;

        AssertOnlyPlaying(Musics.CombatMusicVolume);
        Assert.Equal(0f, Source(Musics.CombatMusicVolume).time);
    }

    [Fact]
    public void Choosing_a_track_switches_at_once_and_choosing_it_again_restarts_it()
    {
        Login();
        Music.PlayMenu();
        Game.StepSeconds(2f);
        var menu = Source(Musics.MenuMusicVolume);
        Assert.True(menu.time > 1.5f);
        // The serial changes with each start, so together with a time of 0 it shows that the track
        // was really played anew.
        var serial = menu.playSerial;

        Music.PlayMenu();
        Assert.Equal(0f, menu.time);
        Assert.NotEqual(serial, menu.playSerial);

        Music.PlayBoss();
        AssertOnlyPlaying(Musics.BossMusicVolume);
        // None works as a choice of its own and silences the track that was playing.
        Music.PlayMusic(Musics.None);
        AssertOnlyPlaying(null);
    }

    [Fact]
    public void Switching_music_off_stops_every_source_and_on_again_restarts_the_last_track()
    {
        Login();
        Music.PlayCombat();
        Game.StepSeconds(1f);

        Music.IsEnabled = false;
        Assert.All(new[] { Musics.MenuMusicVolume, Musics.CombatMusicVolume, Musics.BossMusicVolume },
            m => Assert.False(Source(m).isPlaying));
        // Looks through the scene's whole source list, not just the three tracks, so a loop left
        // behind elsewhere would show.
        Assert.DoesNotContain(Game.Scene.Audio.sources, s => s.loop);

        Music.IsEnabled = true;
        AssertOnlyPlaying(Musics.CombatMusicVolume);
        Assert.Equal(0f, Source(Musics.CombatMusicVolume).time);
    }

    [Fact]
    public void The_master_fade_runs_on_real_time_while_the_game_is_paused()
    {
        Login();
        Music.PlayMenu();
        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Paused);
        // With the time scale at 0, game time stands still, so a fade driven by it would never
        // move. It stays at 0 to the end of the test, so the fade back in has to run on real time
        // too.
        Game.Scene.Time.timeScale = 0f;

        Music.OnAdStarted();
        Game.StepSeconds(Music.transitionTime / 2f);
        // Halfway through, the level only has to be well inside the range, which leaves the shape
        // of the curve open.
        Assert.InRange(Decibels(Musics.MusicVolume), -75f, -10f);
        // The extra 0.1 s carries the fade past its end, so the final level can be compared
        // exactly.
        Game.StepSeconds(Music.transitionTime / 2f + 0.1f);
        Assert.Equal(OffDecibels, Decibels(Musics.MusicVolume));
        // The menu group's own level was not faded; its volume drops to 0 because the master's
        // level carries down to it.
        Assert.Equal(0f, Game.Scene.Mixer.GroupVolume("Menu"));

        Music.OnAdEnded(null);
        Game.StepSeconds(Music.transitionTime + 0.1f);
        Assert.Equal(OnDecibels, Decibels(Musics.MusicVolume));
        Assert.True(Source(Musics.MenuMusicVolume).isPlaying);
    }

    [Fact]
    public void A_track_fades_out_and_stops_then_another_fades_in_after_its_delay()
    {
        Login();
        Music.PlayCombat();

        Music.FadeOutMusic(Musics.CombatMusicVolume);
        Music.FadeInMusic(Musics.MenuMusicVolume, 0.5f);
        // The incoming track starts and becomes the last track at once, although its delay has yet
        // to run. The check after 0.5 s shows it is still at the off level then.
        Assert.True(Source(Musics.MenuMusicVolume).isPlaying);
        Assert.Equal(Musics.MenuMusicVolume, Music.LastMusic);

        Game.StepSeconds(0.5f);
        Assert.Equal(OffDecibels, Decibels(Musics.MenuMusicVolume));
        Game.StepSeconds(Music.transitionTime + 0.1f);

        // A fade-out ends by stopping the source, not just by turning it down.
        Assert.False(Source(Musics.CombatMusicVolume).isPlaying);
        Assert.Equal(OffDecibels, Decibels(Musics.CombatMusicVolume));
        Assert.Equal(OnDecibels, Decibels(Musics.MenuMusicVolume));
        Assert.Contains("CombatMusicVolume", Game.Log.Lines(LogLevel.Debug));
    }

    [Fact]
    public void Fading_in_a_track_that_already_plays_or_with_music_off_changes_no_level()
    {
        Login();
        Music.IsEnabled = false;
        // With music off, a fade-in does no more than record the track, just as a direct choice
        // does.
        Music.FadeInMusic(Musics.BossMusicVolume, 0f);
        Assert.Equal(Musics.BossMusicVolume, Music.LastMusic);
        Assert.False(Source(Musics.BossMusicVolume).isPlaying);

        Music.IsEnabled = true;
        // Taken after switching on has started the boss track, so an unchanged serial below proves
        // that the second fade-in did not restart it.
        var serial = Source(Musics.BossMusicVolume).playSerial;
        Music.FadeInMusic(Musics.BossMusicVolume, 0f);
        Game.StepSeconds(Music.transitionTime);
        Assert.Equal(serial, Source(Musics.BossMusicVolume).playSerial);
        // A fade begun afresh would have dropped the level first; a track already playing keeps
        // its full level.
        Assert.Equal(OnDecibels, Decibels(Musics.BossMusicVolume));
    }
}
