/*
 * Checks when anti-aliasing is on, first as a plain rule over a settings record and then through
 * the settings switch of a running headless game. The rule tests hand AntiAliasingRules a record
 * built in place. The switch tests name a renderer on a HeadlessWindow, start the game, and follow
 * that name into the stored settings, where it decides the default until a tap stores a choice.
 * They run on the shared scene, so their class belongs to the scene collection.
 */
using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Settings;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Windows;

public sealed class AntiAliasingDefaultTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData("softpipe", false)]
    [InlineData("Google SwiftShader", false)]
    [InlineData("Apple Software Renderer", false)]
    [InlineData("LLVMPIPE (LLVM 17.0.0, 128 bits)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", true)]
    // A hardware driver built with LLVM is no software renderer.
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", true)]
    // The very first start knows no renderer yet.
    [InlineData("", false)]
    public void Without_a_choice_anti_aliasing_is_off_on_a_software_renderer_and_on_elsewhere(string renderer, bool on)
    {
        // A record that carries only a renderer name holds no choice, so IsOn has to give the same
        // answer as DefaultFor. Checking both keeps the two from drifting apart.
        Assert.Equal(on, AntiAliasingRules.DefaultFor(renderer));
        Assert.Equal(on, AntiAliasingRules.IsOn(new SettingsData { rendererName = renderer }));
    }

    /// <summary>
    /// Each row chooses the opposite of its renderer's default: on for llvmpipe, off for the NVIDIA
    /// card. A rule that ignored the choice would therefore fail both rows.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    public void A_choice_made_wins_over_the_renderers_default(string renderer, bool chosen) =>
        Assert.Equal(chosen, AntiAliasingRules.IsOn(new SettingsData { rendererName = renderer, antiAliasingHasSet = true, antiAliasingOn = chosen }));
}

/// <summary>The anti-aliasing switch of the settings, on a stand-in window whose renderer the test names.</summary>
[Collection(SceneCollection.Name)]
public sealed class AntiAliasingSwitchTests : WindowSceneTest
{
    private const string Software = "llvmpipe (LLVM 15.0.6, 256 bits)";
    private const string Hardware = "NVIDIA GeForce RTX 3060/PCIe/SSE2";
    private const string Switch = WindowPaths.Settings + "/OptionAntiAliasing";

    private readonly HeadlessWindow _window = new();

    public AntiAliasingSwitchTests() => Game.Scene.Window = _window;

    /// <summary>
    /// Asks SaveLoadService for the record instead of reading the cache in UxService, so the
    /// assertions cover what was handed to storage.
    /// </summary>
    private static SettingsData Stored() => SaveLoadService.instance.LoadSettingsData(UxService.SettingsSlotId)!;

    [Theory]
    [InlineData(Software, false)]
    [InlineData(Hardware, true)]
    public void The_switch_shows_the_renderers_default_until_tapped_and_the_choice_is_kept_for_the_next_start(string renderer, bool byDefault)
    {
        _window.Renderer = renderer;
        StartToLogin();
        EnterPortWith(1);
        Assert.Equal(renderer, Stored().rendererName);
        Assert.Equal(byDefault, AntiAliasingRules.Saved());

        Tap(SettingsButton);
        Game.StepSeconds(0.4f);
        Assert.Equal(byDefault ? "On" : "Off", TextOf(Switch + "/Switch/State"));
        Assert.Equal("Takes effect at the next start", TextOf(WindowPaths.Settings + "/AntiAliasingNote"));

        Tap(Switch);
        Assert.Equal(byDefault ? "Off" : "On", TextOf(Switch + "/Switch/State"));
        // The two fields change together: for the software renderer the default is off, so one tap
        // must store (true, true), and for the hardware one (false, true).
        Assert.Equal((!byDefault, true), (Stored().antiAliasingOn, Stored().antiAliasingHasSet));
        Assert.Equal(!byDefault, AntiAliasingRules.Saved());

        // The next run draws on the other kind of renderer: the renderer is kept, the choice still holds.
        _window.Renderer = renderer == Software ? Hardware : Software;
        // The game is not restarted here. A short step is enough for it to notice the window's new
        // renderer name and store it.
        Game.StepSeconds(0.1f);
        Assert.Equal(_window.Renderer, Stored().rendererName);
        Assert.Equal(!byDefault, AntiAliasingRules.Saved());
    }
}
