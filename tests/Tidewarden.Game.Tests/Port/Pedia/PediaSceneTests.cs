/*
 * Drives the encyclopedia in a running scene by pointer and Esc key. Most tests go through
 * EnterFromTheMap, which logs in, marks enough levels as passed, taps the play island and then the
 * map's node, and waits for the cover to lift. From there they compare the popup with the page
 * configuration, and the exhibit model with the enemy on show. The helpers read live singletons,
 * so they are only usable once the scene has built those objects.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Physics;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Port.Map;
using Tidewarden.Game.Port.Pedia;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Transition;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Port.Pedia;

/// <summary>The encyclopedia in a running game, entered from the map and left through its popup with the pointer.</summary>
[Collection(SceneCollection.Name)]
public sealed class PediaSceneTests() : SceneTestBase(OnlyTokensForTheFirstPage)
{
    // The first page's enemy drops only the event token and an empty entry: nothing to show.
    private static void OnlyTokensForTheFirstPage(Game.Scene.GameContent content)
    {
        // Changing the enemy's prototype here, before the scene runs, makes page one the case with
        // no drop icons.
        var first = content.config.enemyConfig.GetPrototype(content.config.pediaConfig.pedias[0].id)!;
        first.dropData.dropItems =
        [
            new EnemyPrototype.DropItem { chance = 1f, item = new Item(3, ItemIds.Tokens) },
            new EnemyPrototype.DropItem { chance = 1f, item = new Item(1, "") },
        ];
    }

    private static PediaPanelPopup popup => WindowService.instance.pediaPanelPopup!;
    private static MapWindowBehaviour map => MapWindowBehaviour.instance!;
    private static List<PediaPrototype> pages => ConfigService.instance.pediaConfig.pedias;
    /// <summary>
    /// Read afresh at each use, so it follows page changes. A test that asks what became of an
    /// earlier model must keep its own reference.
    /// </summary>
    private static GameObject? exhibit => PediaService.instance.view.go;

    /// <summary>
    /// Log in first, then write a score of 100 on cp1 up to the given count; 4 marks cp1 to cp4.
    /// Callers open the map only afterwards, so it sees these scores.
    /// </summary>
    private void LogInWithPassed(int passed)
    {
        SlotLogin.TapFirstSlot(Game);
        Game.StepSeconds(3f);
        for (var i = 0; i < passed; i++) LevelService.instance.GetLevelItem("cp" + (i + 1)).saveData.highScore = 100;
    }

    private void TapOn(Component piece, float settle = 0.6f) => Game.Host.TapShown(piece, settle);

    private void OpenMapFromPlayIsland()
    {
        var island = IslandBehaviour.islands.OfType<PlayIsland>().Single();
        // The island is an object in the world, not a control, so its position is projected
        // through the port camera to find the pixel to tap.
        var at = CameraControllerBehaviour.instance.portCam.WorldToScreenPoint(island.transform.position, Game.Scene.ScreenSize);
        Game.Host.Tap(new Vector2(at.X, at.Y));
        Game.StepSeconds(1f);
        Assert.True(map.isOpen, "the play island opened no map");
    }

    private void EnterFromTheMap()
    {
        // Passes exactly as many levels as the threshold asks for, so these tests follow the
        // configuration if it changes.
        LogInWithPassed(ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData.wiki);
        OpenMapFromPlayIsland();
        TapOn(map.pediaButton.GetComponent<RectTransform>()!);
        Game.RunUntil(() => popup.isShown, 600, "the encyclopedia's page");
        // The page opens under the transition's cover, which takes every tap until it has lifted.
        Game.RunUntil(() => !SceneTransitionBehaviour.instance.transitionObjects.Any(o => o.activeInHierarchy), 600, "the cover lifted");
    }

    /// <summary>
    /// Looks the button up by name below the main popup; a renamed button ends in a null reference
    /// here.
    /// </summary>
    private Button Control(string name) => popup.mainPopup.transform.Find(name)!.gameObject.GetComponent<Button>()!;

    private static string Text(string code) => LocalizationService.instance.GetLocalizedText(code);

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_map_shows_the_encyclopedia_node_from_its_threshold_on(int passed, bool shown)
    {
        // Pins the configured threshold the rows are built around: 3 passed levels are one short,
        // 4 just reach it.
        Assert.Equal(4, ConfigService.instance.tutorialConfig.minLevelIndexEnableFunctionsData.wiki);
        LogInWithPassed(passed);
        OpenMapFromPlayIsland();
        Assert.Equal(shown, map.pediaButton.activeInHierarchy);
    }

    [Fact]
    public void From_the_map_node_every_page_shows_its_enemy_with_its_class_bars_and_drops_next_wraps_to_the_first_and_the_exit_goes_back_to_the_port()
    {
        EnterFromTheMap();
        var flow = GameFlowService.instance;
        // The encyclopedia runs as a level of its own in the Gameplay state, which is why leaving
        // it must also clear the runtime level and restore Main.
        Assert.Equal((GameFlowService.WindowState.Gameplay, RuntimeLevel.PediaId), (flow.windowState, LevelService.instance.runtimeLevel?.id));
        Assert.False(map.isOpen, "the map stayed open over the encyclopedia");
        Assert.False(LevelHudBehaviour.instance!.isShown, "the fight's display shows over the encyclopedia");
        Assert.True(PediaService.instance.backgroundLight!.activeSelf, "the background light is off");
        Assert.Empty(popup.drops.shown);
        Assert.True(popup.noDrops.gameObject.activeSelf, "an enemy dropping only tokens shows no note");

        var items = ConfigService.instance.itemConfig;
        // Runs one round more than there are pages. In the last round the remainder is 0, so the
        // first page is checked again after wrapping, with its label back at 1.
        for (var page = 0; page <= pages.Count; page++)
        {
            var pedia = pages[page % pages.Count];
            var enemy = pedia.eneProto!;
            // The tap that ends each round has no settling time, so the wait for the popup's
            // duration comes here, before the bars and labels are read.
            Game.StepSeconds(popup.duration + 0.1f);
            Assert.Equal(page % pages.Count, popup.index);
            Assert.Equal($"{page % pages.Count + 1}/{pages.Count}", popup.indexLabel.text);
            Assert.Equal(Text(enemy.title), popup.title.text);
            Assert.Equal(Text(enemy.desc), popup.desc.text);
            Assert.Equal(Text(enemy.Category.tier == EnemyPrototype.Tier.Light ? LocCodes.PediaLight : LocCodes.PediaHeavy), popup.classLabel.text);
            Assert.Equal(pedia.hpRate, popup.hpBar.fillAmount, 3);
            Assert.Equal(pedia.attackRate, popup.attackBar.fillAmount, 3);
            // The expected icons come from the same function the unit tests cover; here only their
            // arrival in the popup is checked.
            Assert.Equal(PediaPages.DropIcons(enemy, items).Select(i => i.id), popup.drops.shown.Select(i => i.id));
            Assert.Equal(enemy.id, PediaService.instance.view.id);
            Assert.Equal("Pedia " + enemy.id, exhibit!.name);
            TapOn(Control("BtnNext"), 0f);
        }

        // The loop pressed next once more than there are pages, so from index 0 it wrapped and
        // stopped at 1.
        Assert.Equal(1, popup.index);
        Assert.False(flow.IsPlayerInputAccepted(), "the boat takes controls behind the page");
        var model = exhibit!;
        // No settling time, so the checks below see the state right after the tap, before the wait
        // for the port view.
        TapOn(Control("BtnExit"), 0f);
        Assert.False(popup.isShown);
        Assert.True(model.destroyed, "the exhibit outlived the encyclopedia");
        Assert.False(PediaService.instance.backgroundLight!.activeSelf, "the background light stayed on");
        Assert.Equal((GameFlowService.WindowState.Main, GameFlowService.InputState.Forbidden, GameFlowService.PausedState.Normal),
            (flow.windowState, flow.inputState, flow.pausedState));
        Game.RunUntil(() => CameraControllerBehaviour.instance.currentIsPort, 600, "the port view");
        Game.StepSeconds(1f);
        // Checked only once the port camera is back and a further second has passed.
        Assert.Null(LevelService.instance.runtimeLevel);
        Assert.True(WindowService.instance.cgBtns.interactable, "the port's main buttons are not back");
    }

    [Fact]
    public void Last_on_the_first_page_shows_the_last_and_the_exhibit_stands_still_turning_and_is_kept_for_the_same_enemy()
    {
        EnterFromTheMap();
        Assert.Equal(0, popup.index);
        TapOn(Control("BtnLast"));
        // One step back from index 0 wraps to the final page, which the configuration must keep
        // for a boss.
        Assert.Equal(pages.Count - 1, popup.index);
        var boss = pages[^1].eneProto!;
        Assert.Equal(EnemyPrototype.Tier.Boss, boss.Category.tier);
        Assert.Equal(Text(LocCodes.PediaHeavy), popup.classLabel.text);

        var model = exhibit!;
        var units = new List<UnitComponent>();
        // Inactive children are included, so a combat component on a hidden part is checked too.
        model.GetComponentsInChildren(units, includeInactive: true);
        Assert.NotEmpty(units);
        Assert.All(units, u => Assert.False(u.enabled, $"{u.GetType().Name} runs on the exhibit"));
        Assert.False(model.GetComponent<Unit>()!.enabled, "the exhibit's unit runs");
        Assert.False(model.GetComponent<Collider>()!.enabled, "the exhibit can be hit");
        Assert.DoesNotContain(CombatService.instance.units, u => u.gameObject == model);

        var before = model.transform.rotation;
        Game.StepSeconds(2f);
        var turned = Vector3.Transform(Vector3.UnitZ, model.transform.rotation);
        var was = Vector3.Transform(Vector3.UnitZ, before);
        // The angle between the old and new forward directions must be near 90 degrees after two
        // seconds, about 45 a second. Clamping keeps rounding from pushing the dot product past 1,
        // where Acos gives NaN. The angle has no sign, so either direction of turning passes.
        Assert.InRange(MathF.Acos(Math.Clamp(Vector3.Dot(was, turned), -1f, 1f)) * 180f / MathF.PI, 80f, 100f);
        // A forward vector that stays level shows that the model turns about the vertical axis
        // without tipping.
        Assert.Equal(0f, turned.Y, 3);

        // Asking for the enemy already on show must keep the very same object, not build an equal
        // one.
        popup.SetToEnemy(boss.id);
        Assert.Same(model, exhibit);
        Assert.False(model.destroyed);
        TapOn(Control("BtnNext"));
        Assert.Equal(0, popup.index);
        Assert.True(model.destroyed, "the boss's model stayed for another page");
    }

    [Fact]
    public void The_tip_explains_the_encyclopedia_and_esc_closes_the_tip_first_then_leaves()
    {
        EnterFromTheMap();
        TapOn(Control("BtnTip"));
        var box = WindowService.instance.confirmBoxPopup;
        Assert.True(box.isShown, "the tip showed nothing");
        Assert.Equal(Text(LocCodes.PediaContent), box.content.text);

        // The first Esc must stop at the box on top; only the second reaches the page and returns
        // the flow to Main.
        Game.Host.PressKey(Engine.Input.Key.Escape);
        Game.StepSeconds(0.3f);
        Assert.False(box.isShown);
        Assert.True(popup.isShown, "one Esc closed both the tip and the encyclopedia");
        Game.Host.PressKey(Engine.Input.Key.Escape);
        Game.StepSeconds(0.3f);
        Assert.False(popup.isShown);
        Assert.Equal(GameFlowService.WindowState.Main, GameFlowService.instance.windowState);
    }
}
