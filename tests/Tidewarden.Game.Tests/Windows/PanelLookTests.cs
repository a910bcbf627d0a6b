/*
 * Checks the look of all popups and windows at once instead of one by one, so a newly added one is
 * covered without a new test. Both tests start to the login window and gather the live popups from
 * the scene. One then looks at the colour of the bodies, the other at their place on the screen.
 */
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Windows;

[Collection(SceneCollection.Name)]
public sealed class PanelLookTests : WindowSceneTest
{
    [Fact]
    public void Every_popup_body_and_window_panel_is_solid_so_nothing_behind_reads_through()
    {
        StartToLogin();
        var popups = new List<PopupBehaviour>();
        Game.Scene.FindLive(popups);
        // An empty list would let the check over all bodies pass without testing anything.
        Assert.NotEmpty(popups);

        var bodies = popups.Select(p => (p.name, image: p.mainPopup.gameObject.GetComponent<Image>()))
            .Concat(WindowBehaviour.instances.Select(w => (w.name, image: w.mainWindow.gameObject.GetComponent<Image>())))
            .Where(b => b.image is not null)
            .ToList();

        // Two known names guard against the filter having dropped what the test is about.
        Assert.Contains(bodies, b => b.name == "RoundEnd");
        Assert.Contains(bodies, b => b.name == "Inventory");
        // Alpha runs from 0 to 255, so only 255 is fully opaque.
        Assert.All(bodies, b => Assert.True(b.image!.color.a == 255, $"the body of '{b.name}' is see-through"));
    }

    [Fact]
    public void Every_popup_fits_the_screen_with_its_ribbon_and_a_margin_to_spare()
    {
        StartToLogin();
        var popups = new List<PopupBehaviour>();
        Game.Scene.FindLive(popups);
        var screen = Game.Scene.ScreenSize;

        Assert.All(popups, popup =>
        {
            var body = popup.mainPopup;
            // The margin is 32 layout units turned into screen pixels: at a scale of 0.5 it is 16
            // px.
            var margin = 32f * body.GetPixelScale().Y;
            // Where there is a ribbon, its upper edge counts as the top of the popup, otherwise
            // the body's. Screen y grows downwards, so yMin is the upper edge.
            var top = body.transform.Find("Ribbon")?.gameObject.GetComponent<RectTransform>() is { } ribbon
                ? ribbon.GetScreenRect().yMin
                : body.GetScreenRect().yMin;
            Assert.True(top >= margin, $"'{popup.name}' reaches {top:0} px from the top edge");
            Assert.True(body.GetScreenRect().yMax <= screen.Y - margin, $"'{popup.name}' reaches the bottom edge");
        });
    }
}
