/*
 * Plays two starts of the game on one RestartedGame, which keeps the data folder between them. The
 * first start picks German in the settings, and the second must come up in German without any
 * further choice. Each callback gets its own headless host, so only what was saved can carry over.
 */
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Windows;

/// <summary>The language a player picks in the settings, across a quit and a new start on the same data folder.</summary>
[Collection(SceneCollection.Name)]
public sealed class LanguageRestartTests : IDisposable
{
    private readonly RestartedGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void German_chosen_in_the_settings_is_the_language_of_the_next_start()
    {
        _game.Start(host =>
        {
            // Proves that the first start is in English, so the German texts later come from the
            // choice.
            Assert.Equal("New Game", LabelText(host, Slot(1) + "/Played"));
            RestartedGame.OpenSettings(host);
            host.TapControl(WindowPaths.Settings + "/LangDe");
        });

        _game.Start(host =>
        {
            Assert.Equal(LocalizationService.Language.DE, LocalizationService.instance.currentLanguage);
            Assert.Equal("Wähle einen Spielstand und stich in See", LabelText(host, LoginTip));
            // Slot 1 was taken into use by the first start, so the free slot is now slot 2 and
            // slot 1 shows a level.
            Assert.Equal("Neues Spiel", LabelText(host, Slot(2) + "/Played"));
            Assert.Equal("Stufe 1", host.Scene.Find(Slot(1) + "/LevelView/Level")!.GetComponent<Label>()!.parsed.visible);
        });
    }

    private static string LabelText(HeadlessHost host, string path) =>
        host.Scene.Find(path)!.GetComponent<Label>()!.parsed.visible;
}
