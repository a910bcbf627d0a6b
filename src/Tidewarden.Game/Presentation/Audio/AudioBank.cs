using System.Collections.Concurrent;
using Tidewarden.Engine;
using Tidewarden.Engine.Audio;
using Tidewarden.Engine.Audio.Synthesis;
using Tidewarden.Game.Config;

namespace Tidewarden.Game.Presentation.Audio;

/// <summary>
/// Every clip of the game, synthesised from the recipes in content/audio: the effects at once (they are
/// short), the three music loops on worker threads. Clips are immutable, so one bank serves every scene
/// built from the same content.
/// </summary>
public sealed class AudioBank
{
    private static readonly ConcurrentDictionary<string, AudioBank> Loaded = new();

    private AudioBank(List<SoundInfoList> soundList, MixerFile mixer, AudioClip menu, AudioClip combat, AudioClip boss)
    {
        this.soundList = soundList;
        this.mixer = mixer;
        menuMusic = menu;
        combatMusic = combat;
        bossMusic = boss;
    }

    public List<SoundInfoList> soundList { get; }
    public MixerFile mixer { get; }
    public AudioClip menuMusic { get; }
    public AudioClip combatMusic { get; }
    public AudioClip bossMusic { get; }

    /// <summary>The bank of a content folder, built once per process; throws <see cref="ContentException"/>.</summary>
    public static AudioBank Load(string contentRoot) =>
        Loaded.GetOrAdd(Path.GetFullPath(contentRoot), Build);

    private static AudioBank Build(string contentRoot)
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        var reader = new ContentReader(contentRoot);
        var audio = AudioContent.Read(reader);
        reader.Faults.ThrowIfAny();
        var soundList = RenderSounds(audio.sounds);
        var menu = audio.menuMusic!.RenderInBackground();
        var combat = audio.combatMusic!.RenderInBackground();
        var boss = audio.bossMusic!.RenderInBackground();
        Log.Debug($"audio: {soundList.Sum(g => g.siList.Count)} sounds ready in {started.ElapsedMilliseconds} ms, music rendering");
        return new AudioBank(soundList, audio.mixer, menu, combat, boss);
    }

    /// <summary>Renders every effect of a checked sound bank.</summary>
    private static List<SoundInfoList> RenderSounds(SoundBankFile file)
    {
        var list = new List<SoundInfoList>();
        var pending = new List<(SoundInfo info, SoundRecipe recipe)>();
        foreach (var groupFile in file.groups)
        {
            var group = new SoundInfoList { tag = groupFile.tag };
            foreach (var recipe in groupFile.sounds)
            {
                var info = new SoundInfo { name = recipe.name };
                group.siList.Add(info);
                pending.Add((info, recipe));
            }

            list.Add(group);
        }

        // Rendering is pure, so the effects are made on every core at once; the start waits for all of them.
        Parallel.ForEach(pending, p => p.info.ac = SoundSynth.Render(p.recipe, file.sampleRate));
        return list;
    }

    /// <summary>Builds the authored groups into a scene's mixer.</summary>
    public void ApplyMixer(AudioMixer target)
    {
        foreach (var group in mixer.groups) AudioContent.ApplyGroup(target, group);
    }
}
