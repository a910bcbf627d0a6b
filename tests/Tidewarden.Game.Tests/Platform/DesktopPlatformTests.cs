using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Platform;

public sealed class DesktopPlatformTests
{
    [Theory]
    [InlineData(new[] { "--data-dir", "/tmp/given" }, "/xdg", "/home/p", "/tmp/given")]
    [InlineData(new[] { "--frames", "3", "--data-dir=/tmp/eq" }, "/xdg", "/home/p", "/tmp/eq")]
    [InlineData(new string[0], "/xdg", "/home/p", "/xdg/tidewarden")]
    [InlineData(new string[0], "", "/home/p", "/home/p/.local/share/tidewarden")]
    [InlineData(new string[0], "relative/xdg", "/home/p", "/home/p/.local/share/tidewarden")]
    public void The_data_folder_is_the_option_then_xdg_then_the_home_share(string[] args, string xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(args, name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("fr_FR.UTF-8", "de_DE.UTF-8", "en_US.UTF-8", "fr-FR")]
    [InlineData("", "de_DE.UTF-8", "en_US.UTF-8", "de-DE")]
    [InlineData(null, null, "zh_TW.UTF-8", "zh-TW")]
    [InlineData(null, null, "pt_BR", "pt-BR")]
    [InlineData(null, null, "ja", "ja")]
    [InlineData("C", null, "de_DE", "en")]
    [InlineData(null, null, "POSIX", "en")]
    [InlineData(null, null, null, "en")]
    [InlineData(null, null, "sr_RS@latin", "sr-RS")]
    public void The_language_follows_lc_all_then_lc_messages_then_lang(string? lcAll, string? lcMessages, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, new LinuxSystemInfo(name => environment.GetValueOrDefault(name)).SystemLanguage);
    }

    [Fact]
    public void A_missing_data_folder_is_created_and_holds_the_store()
    {
        using var parent = new TemporaryDataFolder();
        var dataPath = Path.Combine(parent.DataPath, "deep", "tidewarden");
        using var platform = DesktopPlatform.Create(new DesktopPlatformOptions(dataPath, "content"));

        platform.Services.Preferences.SetInt("a", 1);
        Assert.Null(platform.Problem);
        Assert.True(File.Exists(Path.Combine(dataPath, SqlitePreferenceStore.FileName)));
        Assert.Equal(dataPath, platform.Services.Files.DataPath);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_and_the_game_keeps_its_changes_in_memory()
    {
        using var parent = new TemporaryDataFolder();
        var blocker = Path.Combine(parent.DataPath, "a-file");
        File.WriteAllText(blocker, "");
        var dataPath = Path.Combine(blocker, "tidewarden");
        using var log = Log.Capture();

        using (var platform = DesktopPlatform.Create(new DesktopPlatformOptions(dataPath, "content")))
        {
            var store = Assert.IsType<SqlitePreferenceStore>(platform.Services.Preferences);
            Assert.NotEqual(SaveBlock.None, store.Condition.Block);
            Assert.StartsWith(Path.Combine(dataPath, SqlitePreferenceStore.FileName) + ": ", platform.Problem);
            platform.Services.Preferences.SetString("k", "v");
            Assert.Equal("v", platform.Services.Preferences.GetString("k"));
        }

        var errors = log.Lines(LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains("cannot be written", errors[0]);
        Assert.Contains("closes with 1 changes the disk did not take", errors[1]);
    }

    [Fact]
    public void The_stand_ins_answer_with_the_configured_outcomes()
    {
        var store = new LocalStoreProvider(PurchaseResult.Purchased);
        var purchases = new List<PurchaseResult>();
        store.Initialize([new StoreProduct("gems", ProductType.Consumable)], ok => Assert.True(ok));
        store.Purchase("gems", purchases.Add);
        store.Purchase("unknown", purchases.Add);
        Assert.Equal([PurchaseResult.Purchased, PurchaseResult.Failed], purchases);

        var options = DesktopPlatformOptions.FromArgs(["--ad-outcome", "skipped", "--purchase-outcome", "Cancelled"], "content");
        Assert.Equal(AdResult.Skipped, options.AdOutcome);
        Assert.Equal(PurchaseResult.Cancelled, options.PurchaseOutcome);
        Assert.Null(DesktopPlatformOptions.FromArgs(["--ad-outcome", "sometimes"], "content").AdOutcome);
    }
}
