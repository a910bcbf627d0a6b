/*
 * Walks the campaign map with gamepad keys only, from the login window to the play island, into
 * the map, into a node's panel and back out again. Each press is followed by enough frames for
 * windows to open or close, and then the focus is checked, since the next press acts on whatever
 * holds it.
 */
using Tidewarden.Engine.Input;
using Tidewarden.Engine.UI.Focus;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Port.Map;
using Tidewarden.Game.Tests.Support;
using Tidewarden.Game.Tests.Windows;

namespace Tidewarden.Game.Tests.Port.Map;

/// <summary>The campaign map worked with the gamepad alone, on the shipped campaign with three levels passed.</summary>
[Collection(SceneCollection.Name)]
public sealed class MapWithThePadTests : WindowSceneTest
{
    /// <summary>
    /// Scene path of the chart's nodes; a level id is appended to name one node.
    /// </summary>
    private const string Chart = "WindowCanvas/Content/Map/Panel/MapView/Chart/Content/";

    private FocusNavigator Focus => Game.Scene.Ui.Focus;
    private static MapWindowBehaviour Map => MapWindowBehaviour.instance!;

    private void Press(Key key, float settleSeconds = 0.6f)
    {
        Host.PressKey(key);
        Game.StepSeconds(settleSeconds);
    }

    /// <summary>
    /// Compares UI controls only. The play island is checked through the focus target's type
    /// instead.
    /// </summary>
    private bool FocusedOn(string path) => Focus.isShown && Focus.current.control?.gameObject == Game.Scene.Find(path);

    [Fact]
    public void The_map_opens_on_the_level_to_play_its_panel_on_Play_and_B_walks_back_to_the_island()
    {
        // With cp1 to cp3 passed, cp4 is the level to play and the node the map should focus.
        SaveSlot(1, TimeSpan.FromDays(3), TimeSpan.FromDays(1), playerLevel: 4, levels: [("cp1", 3), ("cp2", 3), ("cp3", 2)]);
        StartToLogin();
        Press(Key.PadDown);
        Press(Key.PadA, 2f);
        Assert.True(Focus.current.target is PlayIsland, "the port's focus is not on the play island");

        Press(Key.PadA, 2f);
        Assert.True(Map.isOpen, "A on the play island opened no map");
        var next = Map.panel.nodes.Single(n => n.isShaking).proto.levelId;
        Assert.Equal("cp4", next);
        Assert.True(FocusedOn(Chart + next), "the map's focus is not on the level to play");
        Press(Key.PadDown);
        Assert.True(FocusedOn(Chart + "cp3"), "down the chart is not the level before");
        // Returns to cp4, so that A opens its panel.
        Press(Key.PadUp);

        Press(Key.PadA, 1f);
        Assert.True(Map.infoPanel.isOpened, "A on the node opened no panel");
        Assert.True(Focus.isShown && Focus.current.control == Map.infoPanel.playTab.btnPlay, "the panel's focus is not on Play");

        Press(Key.PadB);
        Assert.True(FocusedOn(Chart + next), "the panel closed, the focus is not back on its node");
        Press(Key.PadB, 2f);
        Assert.False(Map.isOpen);
        Assert.True(Focus.isShown && Focus.current.target is PlayIsland, "the map closed, the focus is not back on the play island");
    }
}
