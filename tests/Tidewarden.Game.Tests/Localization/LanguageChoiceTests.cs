/*
 * Starts, quits and restarts the whole game to see which language wins: a valid saved choice
 * first, then the machine's language, then the default. Start builds the scene on scripted
 * platform services and goes as far as the login, Step runs a frame that writes pending records,
 * and Quit tears the scene down. The preference store and data folder belong to the test and not
 * to the scene, so they carry settings from one start to the next. Texts and Settings reach the
 * running game through its singletons.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Platform;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Tests.Localization;

/// <summary>The language across starts of the whole game on one machine, whose language the test sets.</summary>
[Collection(SceneCollection.Name)]
public sealed class LanguageChoiceTests : IDisposable
{
    /// <summary>
    /// Every Start gets these same two objects, so they play the part of the machine's storage.
    /// Creating them inside Start would make each start a first one.
    /// </summary>
    private readonly MemoryPreferenceStore _preferences = new();
    private readonly TemporaryDataFolder _data = new();
    private readonly LogGuard _log = new();
    private Tidewarden.Engine.Scene? _scene;
    private HeadlessHost? _host;

    /// <summary>
    /// Both are looked up on each use, because a restart replaces the service and settings that an
    /// earlier reference would hold.
    /// </summary>
    private static LocalizationService Texts => LocalizationService.instance;
    private static SettingsData Settings => UxService.instance.settingsDataCache.cache!;

    public void Dispose()
    {
        // The game is closed before the log is verified, so what it logs while closing is covered
        // too, and it has let go of its files when the data folder is disposed.
        Quit();
        _log.Verify();
        _log.Dispose();
        _data.Dispose();
    }

    /// <summary>Starts the game up to the login window, as a player launching it does.</summary>
    private void Start(string machineLanguage)
    {
        var platform = new PlatformServices(_preferences, _data.Files, new FixedLocalClock(GameSceneFixture.LocalDate),
            new FixedSystemInfo(machineLanguage), new RecordingVibration(), new ScriptedAds(), new ScriptedStore(),
            new SeededRandom(GameSceneFixture.Seed), ContentFolder.Shipped);
        _scene = GameScene.Build(platform);
        _host = new HeadlessHost(_scene, GameSceneFixture.FrameSeconds);
        _host.Step();
        UxService.instance.StartLogin();
        // This frame writes the settings marked during login, so a Quit right after Start keeps
        // the language just chosen.
        Step();
    }

    /// <summary>One frame, in which the records marked for saving are written.</summary>
    private void Step() => _host!.Step();

    private void Quit()
    {
        if (_scene is not null) GameScene.Teardown(_scene);
        // Clearing the field makes a second Quit do nothing, which lets Dispose call it whether or
        // not the test already has.
        _scene = null;
    }

    [Fact]
    public void The_scene_looks_texts_up_in_the_shipped_table()
    {
        Start("en-US");

        Assert.Equal("New Game", Texts.GetLocalizedText(LocCodes.NewGame));
        Assert.Equal("Wave 2/5", Texts.GetLocalizedTextFormatted(LocCodes.CrtWave, "2/5"));
    }

    [Fact]
    public void A_first_start_takes_the_machine_language_and_keeps_it_when_the_machine_changes()
    {
        Start("de_DE.UTF-8");

        Assert.Equal(Language.DE, Texts.currentLanguage);
        Assert.Equal("Neues Spiel", Texts.GetLocalizedText(LocCodes.NewGame));
        // Besides the code itself, a flag records that a language was settled. The second start,
        // on a French machine, therefore keeps German.
        Assert.True(Settings.langueHasSet);
        Assert.Equal("de", Settings.languageStr);

        Quit();
        Start("fr-FR");

        Assert.Equal(Language.DE, Texts.currentLanguage);
    }

    [Fact]
    public void A_first_start_on_a_machine_in_a_language_without_texts_uses_the_default()
    {
        Start("sv-SE");

        Assert.Equal(Language.en_US, Texts.currentLanguage);
        Assert.Equal("en", Settings.languageStr);
    }

    [Fact]
    public void The_players_choice_is_kept_for_later_starts()
    {
        Start("de");
        var changes = 0;
        Texts.OnLanguageChanged += () => changes++;

        Assert.True(Texts.SetLanguage("zhs"));
        // Without this frame the choice would only be marked for saving, and the Quit below would
        // come before it is written.
        Step();

        Assert.Equal(1, changes);
        Assert.Equal("新游戏", Texts.GetLocalizedText(LocCodes.NewGame));
        Quit();
        Start("ko");

        Assert.Equal(Language.ZHS, Texts.currentLanguage);
    }

    [Fact]
    public void A_choice_that_names_no_language_is_refused_and_changes_nothing()
    {
        // The capture ends with this method, before Dispose verifies the class's own log guard.
        using var capture = Log.Capture();
        Start("it");

        Assert.False(Texts.SetLanguage("klingon"));

        Assert.Equal(Language.IT, Texts.currentLanguage);
        Assert.Equal("it", Settings.languageStr);
        // The refused text is first turned into a Language, so the warning names None and not
        // "klingon".
        Assert.Contains("Language not supported: None", capture.Lines(LogLevel.Warning));
    }

    [Fact]
    public void A_saved_choice_that_names_no_language_is_replaced_by_the_machine_language()
    {
        Start("es");
        // SetLanguage would refuse this code, so it is put straight into the settings, marked for
        // saving and written by the next frame, as if it had been on the machine already.
        Settings.languageStr = "xx";
        UxService.instance.SaveSettingsData();
        Step();
        Quit();

        Start("pt-BR");

        Assert.Equal(Language.PTBR, Texts.currentLanguage);
        Assert.Equal("pt", Settings.languageStr);
        Assert.Equal("Novo jogo", Texts.GetLocalizedText(LocCodes.NewGame));
    }
}
