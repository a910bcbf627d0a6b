/*
 * Checks the shipped sound bank from two sides: the rendered clips must meet limits on length and
 * loudness, and the names used elsewhere must lead to a clip. The bank is loaded once into static
 * fields, which also supply the theory's cases. For the names, one test holds a fixed list, while
 * another reads the game's C# sources and JSON config as text and pulls quoted names out with
 * regular expressions. A further test runs that extraction on a small sample, because a pattern
 * that matched nothing would let the scan pass unnoticed.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Tidewarden.Engine.Audio;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Audio.SampleLevels;

namespace Tidewarden.Game.Tests.Audio;

/// <summary>The shipped sound recipes: every effect loads, sounds, does not clip, and every name the game plays exists.</summary>
public sealed partial class ShippedAudioTests
{
    private static readonly AudioBank Bank = AudioBank.Load(ContentFolder.Shipped);

    /// <summary>
    /// Must stay below Bank, since static fields are initialised in the order they are written.
    /// ToDictionary throws on a repeated name, so two recipes with one name fail the whole class.
    /// Lookups are case-sensitive: "clover" and "Clover c" need exactly these spellings.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> Sounds =
        Bank.soundList.SelectMany(g => g.siList).ToDictionary(s => s.name, s => s.ac);

    public static TheoryData<string> SoundNames() => new(Sounds.Keys);

    [Theory]
    [MemberData(nameof(SoundNames))]
    public void Every_sound_is_short_audible_and_unclipped(string name)
    {
        var clip = Sounds[name];
        var (peak, rms) = Level(clip.WaitForSamples());
        Assert.InRange(clip.length, 0.03f, 3f);
        // The upper limit stays a little under full scale at 1. The lower one rejects faint clips,
        // and the rms check below it catches a clip that has one loud spike but is otherwise
        // almost silent.
        Assert.InRange(peak, 0.1f, 0.98f);
        Assert.True(rms > 0.02f, $"{name} is nearly silent (rms {rms})");
    }

    [Fact]
    public void The_mixer_exposes_the_four_music_parameters()
    {
        var mixer = new AudioMixer();
        Bank.ApplyMixer(mixer);
        foreach (var parameter in new[] { "MenuMusicVolume", "CombatMusicVolume", "BossMusicVolume", "MusicVolume" })
            Assert.True(mixer.HasParameter(parameter), parameter);
        Assert.True(mixer.HasGroup("Sound"));
    }

    /// <summary>The names the game plays by rule, including the random picks and the clover days' defaults.</summary>
    [Theory]
    [InlineData("btn info"), InlineData("tap"), InlineData("btn big"), InlineData("btn small"), InlineData("btn dialog")]
    [InlineData("reward"), InlineData("scroll open"), InlineData("scroll close"), InlineData("tuto"), InlineData("ship sp")]
    [InlineData("ship unlock"), InlineData("notif"), InlineData("clover"), InlineData("transit1"), InlineData("transit2")]
    [InlineData("talent reset"), InlineData("revive"), InlineData("lll"), InlineData("invincible"), InlineData("hit nor")]
    [InlineData("hit l"), InlineData("factory"), InlineData("exp wave"), InlineData("choose cab"), InlineData("pay1")]
    [InlineData("pay2"), InlineData("win"), InlineData("loose"), InlineData("ll"), InlineData("acc")]
    [InlineData("Clover c"), InlineData("Clover p"), InlineData("Clover w")]
    public void Every_sound_the_rules_name_has_a_recipe(string name)
    {
        Assert.True(Sounds.ContainsKey(name), $"no recipe for \"{name}\"");
    }

    [Fact]
    public void Every_sound_named_in_code_or_content_has_a_recipe()
    {
        var used = SoundNamesUsed().ToList();
        // Distinct works on the name together with its file, so a name repeated within one file is
        // reported once, but a name missing from two files is listed for both.
        var missing = used.Where(u => !Sounds.ContainsKey(u.name)).Select(u => $"\"{u.name}\" ({u.file})").Distinct().ToList();
        Assert.True(missing.Count == 0, "sounds without a recipe: " + string.Join(", ", missing));
    }

    private static IEnumerable<(string name, string file)> SoundNamesUsed()
    {
        var root = RepositoryRoot();
        // The obj and bin filter covers both the sources and the config, so generated or copied
        // files do not add names. Test sources lie outside these folders and are not scanned.
        var files = Directory.EnumerateFiles(Path.Combine(root, "src", "Tidewarden.Game"), "*.cs", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Combine(root, "content", "config"), "*.json", SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") &&
                        !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));
        foreach (var file in files)
        foreach (var name in NamesIn(File.ReadAllText(file)))
            yield return (name, Path.GetRelativePath(root, file));
    }

    /// <summary>
    /// Works in two passes, calls first and then fields, so names do not come out in text order.
    /// The outer pattern isolates the argument or value, and Literal then takes each quoted string
    /// from it, which lets a list such as ["b", "c"] give two names. Names passed as variables are
    /// not found.
    /// </summary>
    private static IEnumerable<string> NamesIn(string text)
    {
        foreach (Match call in SoundCall().Matches(text))
        foreach (Match literal in Literal().Matches(call.Groups["args"].Value))
            yield return literal.Groups[1].Value;
        // An empty field value means no sound is set, so it is skipped rather than looked up as a
        // missing recipe.
        foreach (Match field in SoundField().Matches(text))
        foreach (Match literal in Literal().Matches(field.Groups["value"].Value))
            if (literal.Groups[1].Value.Length > 0) yield return literal.Groups[1].Value;
    }

    [Fact]
    public void The_scan_finds_sound_names_in_calls_fields_and_content()
    {
        // The last two lines and the empty "sound" are the negative cases: a string constant, a
        // Play call on something other than the sound service, and a field with no name. None of
        // them may add to a to f.
        const string code = """
            SoundService.instance.Play("a");
            SoundService.instance?.Play(["b", "c"], 0.5f);
            public string attackSound = "d";
            "bombSound": "e", "calmSoundId": "f", "sound": "",
            public const string UI_Sound = "UI_Sound";
            animator.Play("Transit");
            """;
        Assert.Equal(["a", "b", "c", "d", "e", "f"], NamesIn(code).Order());
    }

    // The build output may live outside the tree, so the root is found from this source file's own path.
    private static string RepositoryRoot([CallerFilePath] string thisFile = "")
    {
        // The compiler fills in thisFile when the caller omits it, so callers must pass nothing.
        // The walk goes up one folder at a time and stops at the first one holding
        // src/Tidewarden.Game.
        for (var dir = new FileInfo(thisFile).Directory; dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "src", "Tidewarden.Game"))) return dir.FullName;
        // Reached when no parent folder matches, for example when the tests run where the source
        // tree is not at the path recorded at compile time.
        throw new DirectoryNotFoundException("the repository root above " + thisFile);
    }

    // SoundService.instance.Play("a") or .Play(["a", "b"]) — the literal names of a call.
    [GeneratedRegex("""SoundService\.instance\??\.Play\((?<args>\s*(?:"[^"]*"|\[[^\]]*\]|new\s*(?:string)?\[\]\s*\{[^}]*\}))""")]
    private static partial Regex SoundCall();

    // A field or JSON member naming a sound: sound, attackSound, bombSound, calmSoundId, alternativeSound ...
    // (not a constant, which is a localisation code such as UI_Sound).
    [GeneratedRegex("""(?<!const string )\b"?(?:sound|\w+Sound|\w+SoundId)"?\s*[=:]\s*(?<value>"[^"]*"|\[[^\]]*\])""")]
    private static partial Regex SoundField();

    /// <summary>
    /// Group 1 is the text between the quotes and may be empty.
    /// </summary>
    [GeneratedRegex("\"([^\"]*)\"")]
    private static partial Regex Literal();
}
