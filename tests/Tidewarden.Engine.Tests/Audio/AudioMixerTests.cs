/*
 * Pins down the mixer's decibel conversions, its tree of groups and the exposed parameters that
 * set their levels. The group tests mostly start from MusicTree, where Menu sits under Music and
 * Music under the master group. Calls with bad names report failure through their return value and
 * leave the mixer as it was.
 */
using Tidewarden.Engine.Audio;

namespace Tidewarden.Engine.Tests.Audio;

public class AudioMixerTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-1f, 0.891251f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void Decibels_convert_to_linear_gain(float decibels, float linear)
    {
        // The gain is 10^(dB/20), so -20 dB gives 0.1. By that formula -80 dB would give 0.0001,
        // but from there down the gain must be 0.
        Assert.Equal(linear, AudioMixer.DecibelsToLinear(decibels), 4);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(0.00001f, -80f)]
    public void Linear_gain_converts_to_decibels_floored_at_silence(float linear, float decibels)
    {
        // The reverse is 20 * log10(gain). Zero and negative gains have no logarithm and 0.00001
        // would give -100 dB, so all three end at the -80 dB floor.
        Assert.Equal(decibels, AudioMixer.LinearToDecibels(linear), 3);
    }

    private static AudioMixer MusicTree()
    {
        var mixer = new AudioMixer();
        Assert.True(mixer.AddGroup("Music", exposedParameter: "MusicVolume"));
        // Menu starts at -80 dB, so it is silent until its parameter is raised.
        Assert.True(mixer.AddGroup("Menu", "Music", "MenuMusicVolume", -80f));
        return mixer;
    }

    [Fact]
    public void A_group_hears_the_product_of_its_chain_up_to_master()
    {
        var mixer = MusicTree();
        Assert.Equal(0f, mixer.GroupVolume("Menu"));

        mixer.SetFloat("MenuMusicVolume", -6.0206f);
        mixer.SetFloat("MusicVolume", -6.0206f);

        // Gains multiply along the chain: 0.5 for Menu times 0.5 for Music times 1 for master.
        Assert.Equal(0.25f, mixer.GroupVolume("Menu"), 4);
        Assert.Equal(0.5f, mixer.GroupVolume("Music"), 4);
        Assert.Equal(1f, mixer.GroupVolume(AudioMixer.MasterGroup), 4);
    }

    [Fact]
    public void Parameters_are_set_read_and_cleared_back_to_the_authored_level()
    {
        var mixer = MusicTree();
        Assert.True(mixer.SetFloat("MenuMusicVolume", -1f));
        Assert.True(mixer.GetFloat("MenuMusicVolume", out var now));
        Assert.Equal(-1f, now);

        // Clearing returns to the -80 dB given to AddGroup, not to 0 dB.
        Assert.True(mixer.ClearFloat("MenuMusicVolume"));
        mixer.GetFloat("MenuMusicVolume", out now);
        Assert.Equal(-80f, now);
    }

    [Fact]
    public void Unknown_names_are_refused_and_change_nothing()
    {
        var mixer = MusicTree();
        // Names are case-sensitive; this one differs from the real parameter in its first letter
        // only.
        Assert.False(mixer.SetFloat("menuMusicVolume", 0f));
        Assert.False(mixer.GetFloat("Nope", out _));
        Assert.False(mixer.ClearFloat("Nope"));
        // Refused in turn for a group name already in use, a parent that does not exist and a
        // parameter that already belongs to Music.
        Assert.False(mixer.AddGroup("Menu", "Music"));
        Assert.False(mixer.AddGroup("Deep", "NoSuchParent"));
        Assert.False(mixer.AddGroup("Other", exposedParameter: "MusicVolume"));
        Assert.Equal(0f, mixer.GroupVolume("Menu"));
    }

    [Theory]
    [InlineData(float.NaN, -80f)]
    [InlineData(float.NegativeInfinity, -80f)]
    [InlineData(-500f, -80f)]
    [InlineData(100f, 20f)]
    public void Levels_out_of_range_are_clamped(float set, float stored)
    {
        // Levels are kept within -80 to 20 dB, and NaN counts as silence.
        var mixer = MusicTree();
        mixer.SetFloat("MusicVolume", set);
        mixer.GetFloat("MusicVolume", out var now);
        Assert.Equal(stored, now);
    }

    [Fact]
    public void A_source_in_an_unknown_group_plays_through_master()
    {
        var mixer = new AudioMixer();
        Assert.Equal(1f, mixer.GroupVolume("Missing"));
    }
}
