/*
 * Names the interface's sounds and passes them to the sound service, so that windows and popups
 * share one set of keys.
 */
using Tidewarden.Game.Presentation.Audio;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>The interface's sounds, by the names of the sound table.</summary>
public static class UiSounds
{
    public const string Tap = "tap";
    public const string BtnSmall = "btn small";
    public const string BtnInfo = "btn info";
    public const string BtnDialog = "btn dialog";
    public const string ShipSp = "ship sp";
    public const string TalentReset = "talent reset";
    public const string BtnBig = "btn big";
    public const string Reward = "reward";

    /// <summary>
    /// Silently does nothing while there is no sound service, so callers need no check.
    /// </summary>
    public static void Play(string name) => SoundService.instance?.Play(name);
}
