using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Platform;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Tests.Persistence;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Windows;

/// <summary>The language a player picks in the settings, across a quit and a new start on the same data folder.</summary>
[Collection(SceneCollection.Name)]
public sealed class LanguageRestartTests : IDisposable
{
    private readonly LogGuard _log = new();
    private readonly TemporaryDataFolder _data = new();
    private readonly FixedLocalClock _clock = new(GameSceneFixture.LocalDate);

    public void Dispose()
    {
        _log.Verify();
        _log.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void German_chosen_in_the_settings_is_the_language_of_the_next_start()
    {
        using (var database = SqlitePreferenceStore.Open(_data.DataPath))
        using (var game = new PersistenceScene(database, _data, _clock))
        {
            var host = game.Host;
            host.StepSeconds(1.6f);
            Assert.Equal("New Game", LabelText(host, Slot(1) + "/Played"));
            host.TapControl(Slot(1));
            host.StepSeconds(1.1f);
            host.TapControl(SettingsButton);
            host.StepSeconds(0.4f);
            host.TapControl(WindowPaths.Settings + "/LangDe");
            host.Step();
        }

        using (var database = SqlitePreferenceStore.Open(_data.DataPath))
        using (var game = new PersistenceScene(database, _data, _clock))
        {
            var host = game.Host;
            host.StepSeconds(1.6f);

            Assert.Equal(LocalizationService.Language.DE, LocalizationService.instance.currentLanguage);
            Assert.Equal("Wähle einen Spielstand und stich in See", LabelText(host, LoginTip));
            Assert.Equal("Neues Spiel", LabelText(host, Slot(2) + "/Played"));
            Assert.Equal("Stufe 1", host.Scene.Find(Slot(1) + "/LevelView/Level")!.GetComponent<Label>()!.parsed.visible);
        }
    }

    private static string LabelText(HeadlessHost host, string path) =>
        host.Scene.Find(path)!.GetComponent<Label>()!.parsed.visible;
}
