/*
 * Sets the scene's screen size, steps the game so the layout follows, and reads back the screen
 * rectangle of the window content.
 */
using Tidewarden.Engine.Hosting;
using System.Numerics;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Windows;

[Collection(SceneCollection.Name)]
public sealed class CanvasAdapterTests : WindowSceneTest
{
    /// <summary>
    /// At 2160 by 1080 the content stops at 1920 wide, which leaves (2160 - 1920) / 2 = 120 on the
    /// left; the two narrower screens are filled from edge to edge.
    /// </summary>
    [Theory]
    [InlineData(2160, 1080, 120, 1920)]
    [InlineData(1440, 1080, 0, 1440)]
    [InlineData(1280, 720, 0, 1280)]
    public void Wide_screens_keep_the_windows_at_their_preferred_width_in_the_middle(int width, int height, float left, float shownWidth)
    {
        Game.Scene.ScreenSize = new Vector2(width, height);
        Game.Step(2);

        var content = Host.FindControl("WindowCanvas/Content").GetScreenRect();

        Assert.Equal(left, content.x, 1);
        Assert.Equal(shownWidth, content.width, 1);
        Assert.Equal(height, content.height, 1);
    }

    [Fact]
    public void Resizing_the_window_adapts_again()
    {
        // Stepping before the change lets the first layout settle, so the new width must come from
        // a second adaptation.
        Game.Step(2);
        Game.Scene.ScreenSize = new Vector2(2160, 1080);
        Game.Step();

        Assert.Equal(1920f, Host.FindControl("WindowCanvas/Content").GetScreenRect().width, 1);
    }
}
