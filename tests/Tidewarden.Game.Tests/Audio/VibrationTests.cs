/*
 * Checks that a vibration request reaches both the device and the view shake, and that the
 * settings switch stops both. The device call is recorded at once, while the shake is read after
 * stepping frames.
 */
using System.Numerics;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Audio;

[Collection(SceneCollection.Name)]
public sealed class VibrationTests : SceneTestBase
{
    [Fact]
    public void A_short_vibration_buzzes_the_device_and_shakes_the_view_briefly()
    {
        Vibration.VibrateShort();
        Assert.Equal([Vibration.ShortMilliseconds], Game.Vibration.Vibrations);

        Game.Step();
        Assert.True(ViewShake.instance.isShaking);
        Assert.NotEqual(Vector2.Zero, ViewShake.instance.offset);
        // The offset varies while shaking, so the test only requires it to be non-zero and no
        // longer than the strength.
        Assert.True(ViewShake.instance.offset.Length() <= ViewShake.instance.strength);

        // The extra 0.05 s carries the clock past the end of the shortest shake, after which the
        // view must be back at exactly zero.
        Game.StepSeconds(ViewShake.instance.minimumSeconds + 0.05f);
        Assert.False(ViewShake.instance.isShaking);
        Assert.Equal(Vector2.Zero, ViewShake.instance.offset);
    }

    [Fact]
    public void A_long_vibration_uses_the_device_standard_and_shakes_longer()
    {
        Vibration.VibrateLong();
        // -1 is the value passed for the device's standard vibration instead of a length in
        // milliseconds.
        Assert.Equal([-1L], Game.Vibration.Vibrations);
        Game.StepSeconds(ViewShake.instance.defaultSeconds - 0.1f);
        Assert.True(ViewShake.instance.isShaking);
    }

    [Fact]
    public void The_settings_switch_silences_both()
    {
        Game.Step();
        UxService.instance.settingsDataCache.cache = new SettingsData { sfxOn = true, musicOn = true, vibrateOn = false };

        Vibration.VibrateShort();
        Vibration.VibrateLong();
        // A shake would show only once a frame has run, so without this step the checks below
        // could pass too early.
        Game.Step();

        Assert.Empty(Game.Vibration.Vibrations);
        Assert.False(ViewShake.instance.isShaking);
        Assert.Equal(Vector2.Zero, ViewShake.instance.offset);
    }
}
