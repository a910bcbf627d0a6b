/*
 * Tests the settings popup: its switches, language buttons, credits and exit.
 * OpenSettingsFromThePort brings each test to the open popup by way of slot 1 and the port. A tap
 * is then judged in several places: the text on screen, the cached settings, the saved settings
 * and the service concerned, such as the music or the localization. ProbeWindow at the end is a
 * bare window that counts its fillings, to show which windows a language change reaches.
 */
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Settings;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Windows;

[Collection(SceneCollection.Name)]
public sealed class SettingsPopupTests : WindowSceneTest
{
    /// <summary>
    /// Fetched from the cache at each use, so a check after a tap sees the current settings.
    /// </summary>
    private static SettingsData Settings => UxService.instance.settingsDataCache.cache!;

    /// <summary>
    /// The final step lets the popup finish opening, so that its controls are in place for taps and
    /// measurements.
    /// </summary>
    private void OpenSettingsFromThePort()
    {
        StartToLogin();
        EnterPortWith(1);
        Tap(SettingsButton);
        Game.StepSeconds(0.4f);
    }

    [Theory]
    [InlineData("OptionSfx")]
    [InlineData("OptionMusic")]
    [InlineData("OptionVibrate")]
    public void A_switch_flips_its_setting_says_on_or_off_and_is_saved(string option)
    {
        OpenSettingsFromThePort();
        // A local function, so the setting is read again at each check. A plain variable would
        // keep the value from before the tap.
        bool Setting() => option switch
        {
            "OptionSfx" => Settings.sfxOn,
            "OptionMusic" => Settings.musicOn,
            _ => Settings.vibrateOn,
        };
        // Loads the settings from storage, which tells a saved change from one made only in the
        // cache.
        var stored = () => SaveLoadService.instance.LoadSettingsData(UxService.SettingsSlotId)!;
        var path = $"{WindowPaths.Settings}/{option}";
        // The position is measured from the knob's anchor, so its sign alone tells the side: above
        // 0 is right, below 0 is left.
        var knob = () => Game.Scene.Find(path + "/Switch/Track/Knob")!.GetComponent<RectTransform>()!.anchoredPosition.X;
        Assert.True(Setting());
        Assert.Equal("On", TextOf(path + "/Switch/State"));
        Assert.True(knob() > 0f, "the knob sits right while on");

        Tap(path);

        Assert.False(Setting());
        Assert.Equal("Off", TextOf(path + "/Switch/State"));
        Assert.True(knob() < 0f, "the knob sits left while off");
        Assert.False(option switch { "OptionSfx" => stored().sfxOn, "OptionMusic" => stored().musicOn, _ => stored().vibrateOn });

        // The second tap shows that the switch goes both ways and does not merely turn things off.
        Tap(path);
        Assert.True(Setting());
        Assert.Equal("On", TextOf(path + "/Switch/State"));
    }

    [Fact]
    public void Every_language_the_game_ships_has_a_button_inside_the_popup_and_each_one_applies()
    {
        OpenSettingsFromThePort();
        // Measured once before the loop. Every button, in whichever language the popup then
        // stands, must lie within this rectangle.
        var body = Host.FindControl(WindowPaths.Settings).GetScreenRect();
        var seen = new List<Rect>();
        foreach (var language in LocalizationService.AllLanguages)
        {
            var path = WindowPaths.Settings + "/" + SettingsPopupLayout.ButtonName(language);
            var rect = Host.FindControl(path).GetScreenRect();
            Assert.True(rect.xMin >= body.xMin && rect.xMax <= body.xMax && rect.yMin >= body.yMin && rect.yMax <= body.yMax,
                $"{language}'s button lies inside the popup");
            // Each button is compared with those before it, which by the end of the loop covers
            // every pair.
            Assert.DoesNotContain(seen, other => other.Overlaps(rect));
            seen.Add(rect);
            Assert.Equal(LocalizationService.GetLanguageTitle(language), TextOf(path + "/Label"));

            Tap(path);

            Assert.Equal(language, LocalizationService.instance.currentLanguage);
            // The second value records that a language has been set, and it has to be saved along
            // with the language itself.
            Assert.Equal((LocalizationService.GetLanguageString(language), true), (Settings.languageStr, Settings.langueHasSet));
            // The expected text is looked up after the tap, so it is in the language just chosen.
            // The ribbon shows its title in capitals, hence the conversion.
            Assert.Equal(LocalizationService.instance.GetLocalizedText(LocCodes.UI_Settings).ToUpperInvariant(),
                TextOf(WindowPaths.Settings + "/Ribbon/Title"));
            Assert.Equal(LocalizationService.instance.GetLocalizedText(LocCodes.BetaVersion), TextOf(WindowPaths.Settings + "/Version"));
            Assert.True(Game.Scene.Find(path)!.GetComponent<LanguageOption>()!.isSelected);
        }
    }

    [Fact]
    public void The_music_switch_silences_the_music_and_turning_it_on_again_restarts_the_menu_track()
    {
        OpenSettingsFromThePort();
        var menu = Game.Scene.Find("Services/MusicService/MenuMusic")!.GetComponent<Tidewarden.Engine.Audio.AudioSource>()!;
        // The track has to be playing at first, or the silence after the tap would prove nothing.
        Assert.True(menu.isPlaying);

        Tap(WindowPaths.Settings + "/OptionMusic");
        Assert.False(MusicService.instance.IsEnabled);
        Assert.False(menu.isPlaying);

        Tap(WindowPaths.Settings + "/OptionMusic");
        Assert.True(MusicService.instance.IsEnabled);
        // Turning the switch on must start the track by itself, without a change of window.
        Assert.True(menu.isPlaying);
    }

    [Fact]
    public void Choosing_a_language_retitles_the_interface_and_marks_its_button()
    {
        OpenSettingsFromThePort();
        Assert.Equal("SETTINGS", TextOf(WindowPaths.Settings + "/Ribbon/Title"));
        // Each language button is titled in its own language, so these labels do not change with
        // the choice.
        Assert.Equal("ESPAÑOL", TextOf(WindowPaths.Settings + "/LangEs/Label"));

        Tap(WindowPaths.Settings + "/LangDe");

        Assert.Equal(LocalizationService.Language.DE, LocalizationService.instance.currentLanguage);
        Assert.Equal("EINSTELLUNGEN", TextOf(WindowPaths.Settings + "/Ribbon/Title"));
        Assert.Equal("Ton", TextOf(WindowPaths.Settings + "/OptionSfx/Label"));
        Assert.Equal("DEUTSCH", TextOf(WindowPaths.Settings + "/LangDe/Label"));
        var de = Game.Scene.Find(WindowPaths.Settings + "/LangDe")!.GetComponent<LanguageOption>()!;
        var en = Game.Scene.Find(WindowPaths.Settings + "/LangEn")!.GetComponent<LanguageOption>()!;
        Assert.True(de.isSelected);
        // The mark has to move: the button of the former language loses it when the new one gains
        // it.
        Assert.False(en.isSelected);
        Assert.Equal(("de", true), (Settings.languageStr, Settings.langueHasSet));
    }

    [Fact]
    public void Choosing_the_language_in_use_again_still_fills_the_shown_windows_again()
    {
        OpenSettingsFromThePort();
        var shown = Game.Scene.CreateObject("ShownProbe").AddComponent(new ProbeWindow());
        var hidden = Game.Scene.CreateObject("HiddenProbe").AddComponent(new ProbeWindow());
        shown.Show();
        // Counted after Show, as showing may itself fill a window. Only what the tap adds is then
        // compared.
        var before = (shown.setups, hidden.setups);

        Tap(WindowPaths.Settings + "/LangEn");

        // The shown window is filled exactly once more and the hidden one not at all: counts of 1
        // and 0 before must become 2 and 0.
        Assert.Equal((before.Item1 + 1, before.Item2), (shown.setups, hidden.setups));
        // English was already in use, so the refill cannot be owed to a change of language.
        Assert.Equal(LocalizationService.Language.en_US, LocalizationService.instance.currentLanguage);
    }

    [Fact]
    public void Credits_open_in_the_confirmation_box_and_a_tap_beside_it_closes_it()
    {
        OpenSettingsFromThePort();

        Tap(WindowPaths.Settings + "/BtnCredits");

        Assert.Equal("CREDITS", TextOf(ConfirmBox + "/Ribbon/Title"));
        Assert.StartsWith("Tidewarden", TextOf(ConfirmBox + "/Content"));
        Assert.True(IsShown(ConfirmBox + "/BtnLeft"));
        // Credits need no choice between two answers, so only the left button is there.
        Assert.False(IsShown(ConfirmBox + "/BtnRight"));
        TapBeside();
        Assert.False(IsShown(ConfirmBox));
        Assert.True(IsShown(WindowPaths.Settings));
    }

    [Fact]
    public void Exit_returns_to_the_login_window_and_another_slot_can_be_chosen()
    {
        OpenSettingsFromThePort();
        // Gives slot 1 an amount that would stand out if it were carried over into slot 2.
        UxService.instance.AddItem("Gold", 250);

        Tap(WindowPaths.Settings + "/BtnExit");
        Assert.Equal(GameFlowService.WindowState.None, GameFlowService.instance.windowState);
        Assert.False(IsShown(WindowPaths.Settings));
        Assert.False(IsShown(TopBar + "/Slot3"));
        Assert.False(IsShown(SettingsButton));
        // The slots can be read and tapped only after the login window's animation has run.
        Game.StepSeconds(LoginAnimationSeconds);
        // Slot 1 now holds a record and so offers its clear button.
        Assert.True(IsShown(SlotClear(1)));

        EnterPortWith(2);

        Assert.Equal(2, UxService.instance.accountId);
        // Slot 2 starts a new record. Any other amount would mean that the bar still showed slot
        // 1.
        Assert.Equal("<size=44><sprite name=Gold></size> 0", TextOf(TopBar + "/Slot3/Amount"));
        Assert.Equal(GameFlowService.WindowState.Main, GameFlowService.instance.windowState);
    }

    [Fact]
    public void Settings_opened_without_the_exit_have_no_exit_button()
    {
        OpenSettingsFromThePort();
        // The popup was first opened with the exit button, so this also shows that the button is
        // taken away when the same popup opens again.
        Tap(WindowPaths.Settings + "/BtnClose");

        WindowService.instance.ShowSettingsWithoutExitPopup();
        Game.StepSeconds(0.4f);

        Assert.True(IsShown(WindowPaths.Settings + "/BtnCredits"));
        Assert.False(IsShown(WindowPaths.Settings + "/BtnExit"));
        Assert.Equal("Beta Version", TextOf(WindowPaths.Settings + "/Version"));
    }

    /// <summary>A window that counts how often it was filled.</summary>
    private sealed class ProbeWindow : WindowBehaviour
    {
        /// <summary>
        /// Goes up by one with each Setup call and is never reset, so tests compare differences.
        /// </summary>
        public int setups;

        /// <summary>
        /// Builds by hand the parts a window needs. The canvas group and the main rectangle are set
        /// before the base Awake runs, so that it finds them in place.
        /// </summary>
        protected override void Awake()
        {
            gameObject.AddComponent<RectTransform>();
            cg = gameObject.AddComponent<CanvasGroup>();
            mainWindow = gameObject.GetComponent<RectTransform>()!;
            base.Awake();
        }

        /// <summary>
        /// Counts first and then lets the base class do its usual filling.
        /// </summary>
        public override void Setup()
        {
            setups++;
            base.Setup();
        }
    }
}
