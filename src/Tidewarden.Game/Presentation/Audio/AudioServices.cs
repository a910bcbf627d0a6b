/*
 * Fills a scene's mixer from the bank, then adds the music, sound and shake services under one
 * parent, each with its fields set beforehand because the music and sound services read theirs in
 * OnAwake.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Audio;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Game.Presentation.Audio;

/// <summary>Puts the audio services into the scene: the mixer layout, the music with its three sources, the sound effects, the view shake.</summary>
public static class AudioServices
{
    public static void Add(Transform services, AudioBank bank, IVibration device)
    {
        var scene = services.gameObject.scene;
        // MusicService sets mixer parameters by name in OnAwake, so the groups exposing them go in
        // first.
        bank.ApplyMixer(scene.Mixer);

        var musicObject = scene.CreateObject(nameof(MusicService), services);
        // The initializer runs before AddComponent, so the three child sources exist when OnAwake
        // stores and disables them.
        musicObject.AddComponent(new MusicService
        {
            masterMixer = scene.Mixer,
            menuAudioSource = LoopingSource(musicObject.transform, "MenuMusic", bank.menuMusic, "Menu"),
            combatAudioSource = LoopingSource(musicObject.transform, "CombatMusic", bank.combatMusic, "Combat"),
            bossAudioSource = LoopingSource(musicObject.transform, "BossMusic", bank.bossMusic, "Boss"),
        });

        scene.CreateObject(nameof(SoundService), services).AddComponent(new SoundService { soundList = bank.soundList });
        // Vibration's static calls go through this service, which passes them on to the device.
        scene.CreateObject(nameof(ViewShake), services).AddComponent(new ViewShake { device = device });
    }

    /// <summary>
    /// The source is only prepared here; MusicService starts it.
    /// </summary>
    private static AudioSource LoopingSource(Transform parent, string name, AudioClip clip, string group)
    {
        var source = parent.gameObject.scene.CreateObject(name, parent).AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.outputGroup = group;
        return source;
    }
}
