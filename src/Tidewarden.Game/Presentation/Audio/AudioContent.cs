using Tidewarden.Engine.Audio;
using Tidewarden.Engine.Audio.Synthesis;
using Tidewarden.Game.Config;

namespace Tidewarden.Game.Presentation.Audio;

/// <summary>
/// The authored audio, read and checked without rendering a sample: the effect recipes, the mixer layout and
/// the three songs compiled. Every fault of every audio file is kept by the reader.
/// </summary>
public sealed class AudioContent
{
    public const string SoundsFile = "audio/sounds.json";
    public const string MixerLayoutFile = "audio/mixer.json";
    public const string MenuMusicFile = "audio/music/menu.json";
    public const string CombatMusicFile = "audio/music/combat.json";
    public const string BossMusicFile = "audio/music/boss.json";

    private AudioContent(SoundBankFile sounds, MixerFile mixer, Song? menu, Song? combat, Song? boss)
    {
        this.sounds = sounds;
        this.mixer = mixer;
        menuMusic = menu;
        combatMusic = combat;
        bossMusic = boss;
    }

    public SoundBankFile sounds { get; }
    public MixerFile mixer { get; }

    /// <summary>None when the song's file is faulty.</summary>
    public Song? menuMusic { get; }

    public Song? combatMusic { get; }
    public Song? bossMusic { get; }

    public static AudioContent Read(ContentReader reader)
    {
        var sounds = reader.Read<SoundBankFile>(SoundsFile);
        var mixer = reader.Read<MixerFile>(MixerLayoutFile);
        CheckSounds(sounds, reader.Faults);
        CheckMixer(mixer, reader.Faults);
        return new AudioContent(sounds, mixer, Compile(reader, MenuMusicFile, sounds.sampleRate),
            Compile(reader, CombatMusicFile, sounds.sampleRate), Compile(reader, BossMusicFile, sounds.sampleRate));
    }

    /// <summary>Adds the authored groups to a mixer; false when a group is a duplicate, names an unknown parent or reuses a parameter.</summary>
    public static bool ApplyGroup(AudioMixer target, MixerGroupFile group) =>
        target.AddGroup(group.name, group.parent, group.parameter, group.decibels);

    /// <summary>A sane sample rate, and names that are set and unique across all groups, each with a layer.</summary>
    private static void CheckSounds(SoundBankFile file, ContentFaults faults)
    {
        if (file.sampleRate is < 8000 or > 96000) faults.Add(SoundsFile, "$.sampleRate", "must be between 8000 and 96000");
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var g = 0; g < file.groups.Count; g++)
            for (var s = 0; s < file.groups[g].sounds.Count; s++)
            {
                var recipe = file.groups[g].sounds[s];
                var path = $"$.groups[{g}].sounds[{s}]";
                if (string.IsNullOrWhiteSpace(recipe.name)) faults.Add(SoundsFile, path + ".name", "is empty");
                else if (!names.Add(recipe.name)) faults.Add(SoundsFile, path + ".name", $"'{recipe.name}' is already used by another sound");
                if (recipe.layers.Count == 0) faults.Add(SoundsFile, path + ".layers", "is empty");
            }
    }

    private static void CheckMixer(MixerFile file, ContentFaults faults)
    {
        var probe = new AudioMixer();
        for (var i = 0; i < file.groups.Count; i++)
            if (!ApplyGroup(probe, file.groups[i]))
                faults.Add(MixerLayoutFile, $"$.groups[{i}]",
                    $"group '{file.groups[i].name}' is a duplicate, names an unknown parent or reuses a parameter name");
    }

    /// <summary>The compiled song, or none with every fault of its file kept.</summary>
    private static Song? Compile(ContentReader reader, string fileName, int sampleRate)
    {
        var read = reader.Collect<SongRecipe?>(() => ContentFile.Read<SongRecipe>(reader.Root, fileName), null);
        if (read is null) return null;
        var faults = new List<(string path, string problem)>();
        var song = Song.Compile(read, sampleRate, faults);
        foreach (var (path, problem) in faults) reader.Faults.Add(fileName, path, problem);
        return song;
    }
}
