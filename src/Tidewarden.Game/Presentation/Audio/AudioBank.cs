using System.Collections.Concurrent;
using Tidewarden.Engine;
using Tidewarden.Engine.Audio;
using Tidewarden.Engine.Audio.Synthesis;
using Tidewarden.Game.Config;

namespace Tidewarden.Game.Presentation;

/// <summary>
/// Every clip of the game, synthesised from the recipes in content/audio: the effects at once (they are
/// short), the three music loops on worker threads. Clips are immutable, so one bank serves every scene
/// built from the same content.
/// </summary>
public sealed class AudioBank
{
    public const string SoundsFile = "audio/sounds.json";
    public const string MixerLayoutFile = "audio/mixer.json";
    public const string MenuMusicFile = "audio/music/menu.json";
    public const string CombatMusicFile = "audio/music/combat.json";
    public const string BossMusicFile = "audio/music/boss.json";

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
        var sounds = ContentFile.Read<SoundBankFile>(contentRoot, SoundsFile);
        var mixer = ContentFile.Read<MixerFile>(contentRoot, MixerLayoutFile);
        ValidateMixer(mixer);
        var soundList = RenderSounds(sounds, SoundsFile);
        var menu = CompileSong(contentRoot, MenuMusicFile, sounds.sampleRate).RenderInBackground();
        var combat = CompileSong(contentRoot, CombatMusicFile, sounds.sampleRate).RenderInBackground();
        var boss = CompileSong(contentRoot, BossMusicFile, sounds.sampleRate).RenderInBackground();
        Log.Info($"audio: {soundList.Sum(g => g.siList.Count)} sounds ready in {started.ElapsedMilliseconds} ms, music rendering");
        return new AudioBank(soundList, mixer, menu, combat, boss);
    }

    /// <summary>Renders every effect of a sound bank; names must be unique across all groups.</summary>
    public static List<SoundInfoList> RenderSounds(SoundBankFile file, string fileName)
    {
        if (file.sampleRate is < 8000 or > 96000)
            throw ContentException.At(fileName, "$.sampleRate", "must be between 8000 and 96000");
        var names = new HashSet<string>(StringComparer.Ordinal);
        var list = new List<SoundInfoList>();
        var pending = new List<(SoundInfo info, SoundRecipe recipe)>();
        for (var g = 0; g < file.groups.Count; g++)
        {
            var group = new SoundInfoList { tag = file.groups[g].tag };
            for (var s = 0; s < file.groups[g].sounds.Count; s++)
            {
                var recipe = file.groups[g].sounds[s];
                var path = $"$.groups[{g}].sounds[{s}]";
                if (string.IsNullOrWhiteSpace(recipe.name)) throw ContentException.At(fileName, path + ".name", "is empty");
                if (!names.Add(recipe.name))
                    throw ContentException.At(fileName, path + ".name", $"'{recipe.name}' is already used by another sound");
                if (recipe.layers.Count == 0) throw ContentException.At(fileName, path + ".layers", "is empty");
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

    /// <summary>Reads and checks a song; throws <see cref="ContentException"/> naming the first fault.</summary>
    public static Song CompileSong(string contentRoot, string fileName, int sampleRate) =>
        CompileSong(ContentFile.Read<SongRecipe>(contentRoot, fileName), fileName, sampleRate);

    public static Song CompileSong(SongRecipe recipe, string fileName, int sampleRate)
    {
        var faults = new List<(string path, string problem)>();
        var song = Song.Compile(recipe, sampleRate, faults);
        if (song is null) throw ContentException.At(fileName, faults[0].path, faults[0].problem);
        return song;
    }

    private static void ValidateMixer(MixerFile file)
    {
        var probe = new AudioMixer();
        for (var i = 0; i < file.groups.Count; i++)
            if (!ApplyGroup(probe, file.groups[i]))
                throw ContentException.At(MixerLayoutFile, $"$.groups[{i}]",
                    $"group '{file.groups[i].name}' is a duplicate, names an unknown parent or reuses a parameter name");
    }

    /// <summary>Builds the authored groups into a scene's mixer.</summary>
    public void ApplyMixer(AudioMixer target)
    {
        foreach (var group in mixer.groups) ApplyGroup(target, group);
    }

    private static bool ApplyGroup(AudioMixer target, MixerGroupFile group) =>
        target.AddGroup(group.name, group.parent, group.parameter, group.decibels);
}
