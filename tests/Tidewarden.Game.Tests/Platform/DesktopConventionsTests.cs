/*
 * Checks where the game keeps its data, which language it takes from the system, and how a save in
 * the earlier folder is carried over. Machine builds a DesktopMachine whose system, variables,
 * known folders and culture are test values, so a case can stand for another system than the one
 * running it. DataFolder, EarlierDataFolder and DesktopSystemInfo get that machine and derive a
 * path or a language tag from it. The test that moves a save works on real files inside a
 * temporary home folder.
 */
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Tests.Platform;

/// <summary>Each desktop's data folder and system language, with the machine's answers injected.</summary>
public sealed class DesktopConventionsTests
{
    /// <summary>
    /// Expected paths use the separator of the named system, not of the running one: D:/Roaming/
    /// loses its last slash and gets \Tidewarden. APPDATA=C:Roaming is relative to the current
    /// folder of that drive, so it is passed over just like plain Roaming.
    /// </summary>
    [Theory]
    // Linux: XDG, a relative or blank XDG_DATA_HOME ignored, the home share, the system's home when $HOME says nothing.
    [InlineData(DesktopSystem.Linux, "--data-dir /tmp/given", "XDG_DATA_HOME=/xdg|HOME=/home/p", "/tmp/given")]
    [InlineData(DesktopSystem.Linux, "--frames 3 --data-dir=/tmp/eq", "XDG_DATA_HOME=/xdg|HOME=/home/p", "/tmp/eq")]
    [InlineData(DesktopSystem.Linux, "", "XDG_DATA_HOME=/xdg|HOME=/home/p", "/xdg/tidewarden")]
    [InlineData(DesktopSystem.Linux, "", "XDG_DATA_HOME=/xdg/|HOME=/home/p", "/xdg/tidewarden")]
    [InlineData(DesktopSystem.Linux, "", "XDG_DATA_HOME=|HOME=/home/p", "/home/p/.local/share/tidewarden")]
    [InlineData(DesktopSystem.Linux, "", "XDG_DATA_HOME=relative/xdg|HOME=/home/p", "/home/p/.local/share/tidewarden")]
    [InlineData(DesktopSystem.Linux, "", "XDG_DATA_HOME=   |HOME=/home/p", "/home/p/.local/share/tidewarden")]
    [InlineData(DesktopSystem.Linux, "", "APPDATA=C:\\Roaming", "/home/known/.local/share/tidewarden")]
    [InlineData(DesktopSystem.Linux, "", "HOME=p", "/home/known/.local/share/tidewarden")]
    // Windows: %APPDATA%, else the known folder, else the profile's AppData\Roaming; XDG means nothing there.
    [InlineData(DesktopSystem.Windows, "", "APPDATA=C:\\Users\\p\\AppData\\Roaming|XDG_DATA_HOME=/xdg", "C:\\Users\\p\\AppData\\Roaming\\Tidewarden")]
    [InlineData(DesktopSystem.Windows, "", "APPDATA=D:/Roaming/", "D:/Roaming\\Tidewarden")]
    [InlineData(DesktopSystem.Windows, "", "APPDATA=\\\\server\\profiles\\p", "\\\\server\\profiles\\p\\Tidewarden")]
    [InlineData(DesktopSystem.Windows, "", "", "C:\\Users\\known\\AppData\\Roaming\\Tidewarden")]
    [InlineData(DesktopSystem.Windows, "", "APPDATA=Roaming", "C:\\Users\\known\\AppData\\Roaming\\Tidewarden")]
    [InlineData(DesktopSystem.Windows, "", "APPDATA=C:Roaming", "C:\\Users\\known\\AppData\\Roaming\\Tidewarden")]
    [InlineData(DesktopSystem.Windows, "", "(ApplicationData)=|USERPROFILE=E:\\Home\\p", "E:\\Home\\p\\AppData\\Roaming\\Tidewarden")]
    [InlineData(DesktopSystem.Windows, "--data-dir /tmp/given", "APPDATA=C:\\Roaming", "/tmp/given")]
    // macOS: Application Support in the home folder, whatever XDG says.
    [InlineData(DesktopSystem.MacOS, "", "HOME=/Users/p|XDG_DATA_HOME=/xdg", "/Users/p/Library/Application Support/Tidewarden")]
    [InlineData(DesktopSystem.MacOS, "", "HOME=", "/home/known/Library/Application Support/Tidewarden")]
    [InlineData(DesktopSystem.MacOS, "--data-dir=/tmp/mac", "HOME=/Users/p", "/tmp/mac")]
    public void The_data_folder_follows_the_system_unless_the_command_line_names_one(DesktopSystem system, string args, string environment, string expected)
    {
        var commandLine = args.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(expected, DataFolder.Resolve(commandLine, Machine(system, "", environment)).Path);
    }

    /// <summary>
    /// A locale loses its encoding and modifier and gets a hyphen: ru_RU.KOI8-R becomes ru-RU,
    /// sr_RS@latin becomes sr-RS. A script in the tag outweighs the region, so zh-Hans-HK gives ZHS
    /// though zh-HK gives ZHT. A tag without a language in the game, such as sv-SE, ends at en_US.
    /// </summary>
    [Theory]
    // Windows and macOS: the interface culture, whatever a terminal's locale variables say.
    [InlineData(DesktopSystem.Windows, "ja-JP", "LANG=en_US.UTF-8", "ja-JP", Language.JA)]
    [InlineData(DesktopSystem.Windows, "zh-TW", "", "zh-TW", Language.ZHT)]
    [InlineData(DesktopSystem.Windows, "zh-HK", "", "zh-HK", Language.ZHT)]
    [InlineData(DesktopSystem.Windows, "zh-CN", "", "zh-CN", Language.ZHS)]
    [InlineData(DesktopSystem.Windows, "zh-SG", "", "zh-SG", Language.ZHS)]
    [InlineData(DesktopSystem.Windows, "zh-Hans-HK", "", "zh-Hans-HK", Language.ZHS)]
    [InlineData(DesktopSystem.Windows, "zh-CHT", "", "zh-CHT", Language.ZHT)]
    [InlineData(DesktopSystem.Windows, "pt-PT", "", "pt-PT", Language.PTBR)]
    [InlineData(DesktopSystem.Windows, "es-419", "", "es-419", Language.ES)]
    [InlineData(DesktopSystem.Windows, "sv-SE", "", "sv-SE", Language.en_US)]
    [InlineData(DesktopSystem.Windows, "", "LANG=de_DE.UTF-8", "en", Language.en_US)]
    [InlineData(DesktopSystem.MacOS, "de-CH", "LANG=fr_FR.UTF-8|LC_ALL=fr_FR.UTF-8", "de-CH", Language.DE)]
    [InlineData(DesktopSystem.MacOS, "zh-Hant-TW", "", "zh-Hant-TW", Language.ZHT)]
    [InlineData(DesktopSystem.MacOS, "pt-BR", "", "pt-BR", Language.PTBR)]
    [InlineData(DesktopSystem.MacOS, "ko", "", "ko", Language.KO)]
    // Linux: LC_ALL, LC_MESSAGES, LANG; blank counts as unset; C/POSIX are English; LANGUAGE leads any other locale.
    [InlineData(DesktopSystem.Linux, "ja-JP", "LC_ALL=fr_FR.UTF-8|LC_MESSAGES=de_DE.UTF-8|LANG=en_US.UTF-8", "fr-FR", Language.FR)]
    [InlineData(DesktopSystem.Linux, "", "LC_ALL=|LC_MESSAGES=de_DE.UTF-8|LANG=en_US.UTF-8", "de-DE", Language.DE)]
    [InlineData(DesktopSystem.Linux, "", "LC_ALL=  |LANG=ru_RU.KOI8-R", "ru-RU", Language.RU)]
    [InlineData(DesktopSystem.Linux, "", "LANG=zh_TW.UTF-8", "zh-TW", Language.ZHT)]
    [InlineData(DesktopSystem.Linux, "", "LANG=zh_HK.UTF-8", "zh-HK", Language.ZHT)]
    [InlineData(DesktopSystem.Linux, "", "LANG=zh_CN.GB18030", "zh-CN", Language.ZHS)]
    [InlineData(DesktopSystem.Linux, "", "LANG=pt_BR", "pt-BR", Language.PTBR)]
    [InlineData(DesktopSystem.Linux, "", "LANG=ja", "ja", Language.JA)]
    [InlineData(DesktopSystem.Linux, "", "LC_ALL=C|LANG=de_DE", "en", Language.en_US)]
    [InlineData(DesktopSystem.Linux, "", "LANG=POSIX", "en", Language.en_US)]
    [InlineData(DesktopSystem.Linux, "ja-JP", "", "en", Language.en_US)]
    [InlineData(DesktopSystem.Linux, "", "LANG=sr_RS@latin", "sr-RS", Language.en_US)]
    [InlineData(DesktopSystem.Linux, "", "LANG=de_DE.UTF-8|LANGUAGE=pl:en", "pl", Language.PL)]
    [InlineData(DesktopSystem.Linux, "", "LANG=en_US.UTF-8|LANGUAGE=::it_IT", "it-IT", Language.IT)]
    [InlineData(DesktopSystem.Linux, "", "LANG=C.UTF-8|LANGUAGE=de", "en", Language.en_US)]
    [InlineData(DesktopSystem.Linux, "", "LANGUAGE=ko", "en", Language.en_US)]
    public void The_system_language_comes_from_the_interface_culture_or_the_locale_variables(
        DesktopSystem system, string culture, string environment, string expectedTag, Language expected)
    {
        var language = new DesktopSystemInfo(Machine(system, culture, environment)).SystemLanguage;
        // Compares the tag along with the language, so a failure shows whether the lookup or the
        // mapping went wrong.
        Assert.Equal((expectedTag, expected), (language, new LocalizationService().LanguageFromSystemLanguage(language)));
    }

    /// <summary>
    /// The outcome of DataFolder.Resolve: the save moved into the system's folder, that folder used
    /// without a move, or the earlier folder still in use.
    /// </summary>
    public enum Found { Moved, System, Earlier }

    /// <summary>
    /// For systemFiles, null leaves the system's folder missing, an empty string creates it empty,
    /// and "blocked" makes it impossible to create. A lone tidewarden.log is no save and stays
    /// behind, and a folder named on the command line is used without a move.
    /// </summary>
    [Theory]
    // The earlier save moves when the system's folder is missing or empty, and only then.
    [InlineData("preferences.db tidewarden.log", null, "", Found.Moved)]
    [InlineData("preferences.db", "", "", Found.Moved)]
    [InlineData("preferences.db", "preferences.db", "", Found.System)]
    [InlineData("tidewarden.log", null, "", Found.System)]
    [InlineData("preferences.db", null, "--data-dir|DIR", Found.System)]
    // A move that fails plays the save where it is.
    [InlineData("preferences.db", "blocked", "", Found.Earlier)]
    public void A_save_of_an_earlier_build_moves_to_the_system_folder_once(string earlierFiles, string? systemFiles, string args, Found expected)
    {
        using var home = new TemporaryDataFolder();
        // On macOS the earlier folder and the system's folder differ but both hang from HOME, so
        // one temporary folder holds them both.
        var machine = Machine(DesktopSystem.MacOS, "", "HOME=" + home.DataPath);
        var earlier = Path.Combine(home.DataPath, ".local", "share", "tidewarden");
        var system = Path.Combine(home.DataPath, "Library", "Application Support", "Tidewarden");
        Assert.Equal(earlier, EarlierDataFolder.Location(machine));
        Place(earlier, earlierFiles);
        if (systemFiles == "blocked")
        {
            // Library is created as a folder, but Application Support inside it is written as a
            // file, so creating Tidewarden below it has to fail.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetDirectoryName(system))!);
            File.WriteAllText(Path.GetDirectoryName(system)!, "a file where a folder should be");
        }
        else if (systemFiles is not null)
        {
            Place(system, systemFiles);
        }

        // Split at | and not at a space, because the system path contains a space in Application
        // Support. "--data-dir|DIR" becomes two arguments, the second being that path.
        var commandLine = args.Replace("DIR", system).Split('|', StringSplitOptions.RemoveEmptyEntries);
        var choice = DataFolder.Resolve(commandLine, machine);

        Assert.Equal(expected == Found.Earlier ? earlier : system, choice.Path);
        Assert.Equal(expected == Found.Moved, choice.Moved is not null);
        // After a failed move, NotMoved has to name the folder that could not be used; otherwise
        // it must not mention it.
        Assert.Equal(expected == Found.Earlier, choice.NotMoved?.Contains(system) == true);
        var carried = expected == Found.Moved ? system : earlier;
        // Each file holds its own name, so a lost or mixed-up file is noticed wherever the save
        // ended up.
        Assert.All(earlierFiles.Split(' '), file => Assert.Equal("from " + file, File.ReadAllText(Path.Combine(carried, file))));
        // A move leaves no earlier folder behind; in the other cases it must still be there.
        Assert.Equal(expected == Found.Moved, !Directory.Exists(earlier));
    }

    /// <summary>
    /// XDG_DATA_HOME comes first, then HOME, then the known user profile, on Windows too, where the
    /// path is joined with backslashes.
    /// </summary>
    [Theory]
    [InlineData(DesktopSystem.Windows, "", @"C:\Users\known\.local\share\tidewarden")]
    [InlineData(DesktopSystem.Windows, "XDG_DATA_HOME=D:\\xdg|HOME=C:\\msys\\p", @"D:\xdg\tidewarden")]
    [InlineData(DesktopSystem.Windows, "HOME=C:\\msys\\p", @"C:\msys\p\.local\share\tidewarden")]
    [InlineData(DesktopSystem.MacOS, "XDG_DATA_HOME=/xdg|HOME=/Users/p", "/xdg/tidewarden")]
    [InlineData(DesktopSystem.MacOS, "HOME=/Users/p", "/Users/p/.local/share/tidewarden")]
    public void Earlier_builds_kept_the_data_in_the_xdg_folder_on_every_system(DesktopSystem system, string environment, string expected) =>
        Assert.Equal(expected, EarlierDataFolder.Location(Machine(system, "", environment)));

    private static void Place(string folder, string files)
    {
        // Runs for an empty list of files as well, which gives the case of a folder that exists
        // but is empty.
        Directory.CreateDirectory(folder);
        foreach (var file in files.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            File.WriteAllText(Path.Combine(folder, file), "from " + file);
    }

    /// <summary>
    /// A machine of the system with the variables "NAME=value|…"; a known folder answers as the system would for
    /// a user "known", unless the variables give "(Folder)=value".
    /// </summary>
    private static DesktopMachine Machine(DesktopSystem system, string culture, string environment)
    {
        // Splits at the first = alone, so a value may contain another. "HOME=" gives an empty
        // string, which is not the same as an absent variable, whose lookup gives null. Each pair
        // needs its = and each name may appear once, or building the dictionary throws.
        var variables = environment.Split('|', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => (string?)pair[1]);
        var windows = system == DesktopSystem.Windows;
        // The ?? replaces null but not an empty string, so "(ApplicationData)=" stands for a known
        // folder that has no answer, and the expected path then comes from USERPROFILE. A folder
        // that is neither overridden nor named in the switch throws.
        return new DesktopMachine(
            system,
            variables.GetValueOrDefault,
            folder => variables.GetValueOrDefault($"({folder})") ?? folder switch
            {
                Environment.SpecialFolder.ApplicationData => windows ? @"C:\Users\known\AppData\Roaming" : "/home/known/.config",
                Environment.SpecialFolder.UserProfile => windows ? @"C:\Users\known" : "/home/known",
                _ => throw new ArgumentOutOfRangeException(nameof(folder), folder, "not a folder the data folder asks for"),
            },
            () => culture);
    }
}
