/*
 * Builds a strip of three tabs with a page each and checks selection, layout and an index out of
 * range. Each test starts with BuildStrip, then acts through SetTab, a layout call or a tap.
 * Indexes passed in count from zero, while GetCurrentTab and the object names Tab1 to Tab3 count
 * from one.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Windows;

[Collection(SceneCollection.Name)]
public sealed class WindowTabsTests : WindowSceneTest
{
    private const string Strip = "TabsCanvas/Tabs";

    /// <summary>
    /// The canvas and strip names must match Strip, or the path lookups fail. Tabs and pages are
    /// paired by array position, and one frame is stepped before a test touches them.
    /// </summary>
    private (WindowTabsBehaviour tabs, GameObject[] pages) BuildStrip()
    {
        var canvas = UiFactory.ScreenCanvas(Game.Scene, "TabsCanvas", 250).transform;
        GameObject[] pages = [Page(canvas, "Page1"), Page(canvas, "Page2"), Page(canvas, "Page3")];
        var tabs = WindowTabsLayout.Create(canvas, "Tabs", [LocCodes.UI_Map, LocCodes.UI_Ships, LocCodes.UI_Fishing], pages);
        Game.Step();
        return (tabs, pages);
    }

    private static GameObject Page(Transform canvas, string name) => UiFactory.Layer(canvas, name).gameObject;

    [Fact]
    public void The_first_tab_is_on_and_counted_from_one()
    {
        var (tabs, pages) = BuildStrip();

        tabs.SetTab(0);

        Assert.Equal(1, tabs.GetCurrentTab());
        Assert.Equal([true, false, false], pages.Select(p => p.activeSelf));
        Assert.True(IsShown(Strip + "/Tab1/On"));
        Assert.False(IsShown(Strip + "/Tab1/Off"));
    }

    [Fact]
    public void Tapping_a_tab_switches_it_on_with_its_page_and_every_other_off()
    {
        var (tabs, pages) = BuildStrip();

        Tap(Strip + "/Tab3");

        Assert.Equal(3, tabs.GetCurrentTab());
        Assert.Equal([false, false, true], pages.Select(p => p.activeSelf));
        Assert.Equal([false, false, true], tabs.tabs.Select(t => t.isOn));
        Assert.Equal("Fishing", TextOf(Strip + "/Tab3/On/Label"));
    }

    /// <summary>
    /// Positions lie evenly about zero. Two tabs 240 wide stand 300 apart, leaving a gap of 60;
    /// three tabs 210 wide stand 210 apart and just touch.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f }, 300f)]
    [InlineData(2, new[] { -150f, 150f }, 240f)]
    [InlineData(3, new[] { -210f, 0f, 210f }, 210f)]
    public void Each_layout_centres_its_tabs_at_its_width_and_hides_the_rest(int count, float[] xs, float width)
    {
        var (tabs, _) = BuildStrip();

        // Arguments are tab indexes from left to right. With a count of 2, Tab3 sits at -150, Tab1
        // at 150 and Tab2 is hidden.
        switch (count)
        {
            case 1: tabs.SetTo1TabLayout(2); break;
            case 2: tabs.SetTo2TabsLayout(2, 0); break;
            default: tabs.SetTo3TabsLayout(2, 0, 1); break;
        }

        // Must repeat the order of the layout calls above; entries from count onward are the tabs
        // expected to be hidden.
        int[] order = [2, 0, 1];
        for (var i = 0; i < 3; i++)
        {
            var rect = Host.FindControl($"{Strip}/Tab{order[i] + 1}");
            Assert.Equal(i < count, rect.gameObject.activeSelf);
            if (i >= count) continue;
            Assert.Equal((xs[i], width, WindowTabsLayout.TabHeight), (rect.anchoredPosition.X, rect.sizeDelta.X, rect.sizeDelta.Y));
        }
    }

    [Fact]
    public void A_tab_that_is_not_there_changes_nothing()
    {
        var (tabs, pages) = BuildStrip();
        // Starts from the second tab, so a fall back to the first would be noticed too.
        tabs.SetTab(1);

        // The last valid index is 2, so 3 is just past the end: it logs a warning and keeps the
        // selection.
        tabs.SetTab(3);

        Assert.Equal(2, tabs.GetCurrentTab());
        Assert.Equal([false, true, false], pages.Select(p => p.activeSelf));
        Assert.Contains("No tab 3 in a strip of 3", Game.Log.Lines(LogLevel.Warning));
    }
}
