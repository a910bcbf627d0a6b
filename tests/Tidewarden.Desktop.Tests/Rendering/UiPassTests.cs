/*
 * Draws small interface scenes with the real UiRenderer and checks single pixels of the result.
 * Stage makes a scene with a canvas of one unit per pixel, Put places a component at a rectangle
 * measured from its parent's top left, and Draw runs one frame and captures the output. Layout
 * coordinates are therefore pixel coordinates, with y running down, and the tests probe the
 * picture at positions worked out from the rectangles they placed.
 */
using System.Numerics;
using Tidewarden.Desktop.Fonts;
using Tidewarden.Desktop.Rendering;
using Tidewarden.Desktop.Tests.Support;
using Tidewarden.Engine;
using Tidewarden.Engine.UI;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Desktop.Tests.Rendering;

/// <summary>The interface pass drawn off screen in a real GL context and read back pixel by pixel.</summary>
[Collection(RaylibCollection.Name)]
[Trait("Category", "Slow")]
public sealed class UiPassTests(RaylibContext gl)
{
    private const int Width = 640;
    private const int Height = 200;
    private static readonly Color Background = new(0, 0, 0);
    private static readonly string FontFolder = Path.Combine(GameProcess.ContentPath, "fonts");

    /// <summary>A scene whose one canvas has a unit per pixel, and what it holds.</summary>
    private static (Scene scene, Transform root) Stage()
    {
        var scene = new Scene { ScreenSize = new Vector2(Width, Height) };
        // Images and inline sprite tags find their sprites by name in this list, so it is filled
        // before anything is drawn.
        scene.Ui.Sprites.AddRange(GameIcons.Create());
        var canvas = scene.CreateCanvas("Canvas");
        // A constant pixel size keeps one canvas unit equal to one pixel; any other scale would
        // shift every position the tests probe.
        canvas.gameObject.GetComponent<CanvasScaler>()!.uiScaleMode = CanvasScaleMode.ConstantPixelSize;
        return (scene, canvas.transform);
    }

    private static T Put<T>(Scene scene, Transform parent, Rect rect, T component) where T : Component
    {
        var ui = scene.CreateUiObject(typeof(T).Name, parent);
        // With anchor and pivot both zero, the position is the distance between the two top left
        // corners. A child at -50 in a parent at 20 thus starts at -30 on the canvas.
        ui.Place(Vector2.Zero, rect.position, rect.size, Vector2.Zero);
        return ui.gameObject.AddComponent(component);
    }

    /// <summary>Draws the scene's interface as the window does, for a number of frames, and reads back the last.</summary>
    private Pixels Draw(Scene scene, Vector2 offset = default, int frames = 1) => gl.Run(() =>
    {
        using var renderer = new UiRenderer(FontFolder);
        renderer.Attach(scene);
        scene.Frame(0.016f);
        Pixels? last = null;
        // Only the drawing repeats; the scene itself advances by the single frame above. At least
        // one pass is needed, or there is no picture to return.
        for (var i = 0; i < frames; i++) last = gl.Capture(Width, Height, Background, () => renderer.Draw(scene, offset));
        return last!;
    });

    /// <summary>
    /// Compares red, green and blue separately and leaves alpha out, which allows for blended and
    /// smoothed pixels.
    /// </summary>
    private static bool Near(Color expected, Color actual, int tolerance = 14) =>
        Math.Abs(expected.r - actual.r) <= tolerance && Math.Abs(expected.g - actual.g) <= tolerance && Math.Abs(expected.b - actual.b) <= tolerance;

    [Theory]
    [InlineData("Tidewater")]
    [InlineData("Волна моря")]
    [InlineData("潮汐の港カナ")]
    [InlineData("바다의파도")]
    [InlineData("潮汐港口體")]
    [InlineData("Zażółć jaźń")]
    public void Every_character_of_a_label_leaves_ink_in_its_own_cell(string text)
    {
        var (scene, root) = Stage();
        // Without wrapping the text stays on one line, which the walk along x below relies on.
        var label = Put(scene, root, new Rect(10f, 10f, 620f, 80f), new Label { text = text, fontSize = 48f, wrap = false });
        // Characters the fonts have not loaded yet are drawn from the next frame on.
        var pixels = Draw(scene, frames: 2);

        using var fonts = FontSet.Open(FontFolder);
        var layout = label.GetLayout();
        // The walk starts where the layout put the first run and moves on by each character's own
        // advance, so the cells follow the font's metrics and not the pixels under test.
        var x = 10f + layout.runs[0].position.X;
        foreach (var rune in text.EnumerateRunes())
        {
            var advance = fonts.AdvancePerEm(rune.Value) * 48f;
            var ink = 0;
            // Only whole pixels inside the cell are counted, so a neighbour's edge does not pass
            // for this character's ink. A cell from 10.4 to 34.4 is read from column 11 to 33.
            for (var px = (int)MathF.Ceiling(x); px < (int)(x + advance); px++)
                for (var py = 10; py < 90; py++)
                    if (pixels[px, py].r > 128) ink++;
            // A space has no ink but still moves x on, so the cells after it stay in step.
            Assert.True(rune.Value == ' ' || ink > 8, $"'{rune}' at x {x:0} left {ink} lit pixels");
            x += advance;
        }
    }

    [Fact]
    public void Sprites_draw_in_their_own_colours_whole_and_as_a_pie_and_inline_in_a_text()
    {
        var (scene, root) = Stage();
        Put(scene, root, new Rect(0f, 0f, 100f, 100f), new Image { spriteId = IconIds.Gold });
        Put(scene, root, new Rect(120f, 0f, 100f, 100f), new Image
        {
            spriteId = IconIds.Gold, type = ImageType.Filled, fillMethod = FillMethod.Radial360, fillOrigin = 2, fillAmount = 0.25f,
        });
        Put(scene, root, new Rect(240f, 0f, 300f, 60f), new Label { text = "<sprite name=Gold>", fontSize = 50f });
        var pixels = Draw(scene);

        Assert.True(Near(UiPalette.Gold, pixels[50, 60]), $"coin centre is {pixels[50, 60]}");
        // The coin is round, so the corner of its square stays empty.
        Assert.Equal(Background, pixels[3, 3]);
        // A quarter from the top, clockwise: the upper right quarter only.
        Assert.True(Near(UiPalette.Gold, pixels[120 + 70, 35]), $"upper right of the pie is {pixels[190, 35]}");
        // The pie's centre is at (170, 50): this point lies lower left of it and the next one
        // upper left, both outside the drawn quarter.
        Assert.Equal(Background, pixels[120 + 30, 65]);
        Assert.Equal(Background, pixels[120 + 30, 35]);
        // The search covers a 60 pixel square at the label's left end, because the exact place of
        // the sprite within its line is not what is tested.
        var inline = Enumerable.Range(240, 60).SelectMany(px => Enumerable.Range(0, 60).Select(py => pixels[px, py]));
        Assert.Contains(inline, c => Near(UiPalette.Gold, c));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_borders_and_stretches_its_middle()
    {
        var blue = new Color(40, 40, 230);
        var red = new Color(230, 40, 40);
        var (scene, root) = Stage();
        // The red square runs from 8 to 24 in a sprite of 32, so the blue frame around it is
        // exactly as wide as the border of 8.
        scene.Ui.Sprites.Add(new Engine.Graphics.Sprites.VectorSprite("Frame", new Vector2(32f),
        [
            new Engine.Graphics.Sprites.RoundedRectShape(Vector2.Zero, new Vector2(32f), 0f, Engine.Graphics.Sprites.SpritePaint.Solid(blue)),
            new Engine.Graphics.Sprites.RoundedRectShape(new Vector2(8f), new Vector2(24f), 0f, Engine.Graphics.Sprites.SpritePaint.Solid(red)),
        ], Engine.Graphics.Sprites.SpriteBorder.All(8f)));
        Put(scene, root, new Rect(0f, 0f, 400f, 60f), new Image { spriteId = "Frame", type = ImageType.Sliced });
        var pixels = Draw(scene);

        // Stretched whole, the blue border would be 100 pixels wide; sliced it stays 8.
        Assert.Equal(blue, pixels[4, 30]);
        // The red middle spans 8 to 392 across, so 20 and 380 fall just inside it and 396 in the
        // right border.
        Assert.Equal(red, pixels[20, 30]);
        Assert.Equal(red, pixels[380, 30]);
        Assert.Equal(blue, pixels[396, 30]);
        Assert.Equal(blue, pixels[200, 4]);
        // Stretched whole, the top border would be 8 × 60 / 32 = 15 rows deep and row 12 would be
        // blue.
        Assert.Equal(red, pixels[200, 12]);
    }

    [Fact]
    public void The_view_offset_moves_the_interface_and_its_masks_alike()
    {
        var red = new Color(230, 40, 40);
        var (scene, root) = Stage();
        var mask = Put(scene, root, new Rect(20f, 20f, 100f, 100f), new RectMask());
        // The image runs from -30 to 370 and covers the mask on all sides, so the red edges seen
        // are the mask's own.
        Put(scene, mask.transform, new Rect(-50f, -50f, 400f, 400f), new Image { color = red });
        var pixels = Draw(scene, new Vector2(7f, 3f));

        // The mask's 20 to 120 becomes 27 to 127 across and 23 to 123 down. Each pair of probes
        // straddles one of those edges, so a mask left behind by the offset would fail.
        Assert.Equal(Background, pixels[25, 60]);
        Assert.Equal(red, pixels[28, 60]);
        Assert.Equal(red, pixels[126, 60]);
        Assert.Equal(Background, pixels[128, 60]);
        Assert.Equal(Background, pixels[60, 22]);
        Assert.Equal(red, pixels[60, 24]);
    }

    [Fact]
    public void Text_on_the_scene_casts_a_soft_shadow_below_right()
    {
        var (scene, root) = Stage();
        Put(scene, root, new Rect(10f, 10f, 400f, 80f), new Label
        {
            text = "I", fontSize = 64f, color = new Color(255, 255, 255), shadow = true, shadowColor = new Color(0, 0, 0, 255),
            shadowOffset = new Vector2(4f, 4f),
        });
        // On black the black shadow cannot be seen, so the bright pixels here are the letter
        // alone.
        var lit = Draw(scene);
        // Over white, the shadow shows as dark where the text is not: find the stem, then look just right of it.
        var (scene2, root2) = Stage();
        Put(scene2, root2, new Rect(0f, 0f, Width, Height), new Image { color = new Color(255, 255, 255) });
        // Red text on white keeps the red channel high in both letter and ground, so only the
        // shadow can lower it. Rectangle and font size match the first scene, so the stem found
        // there stands in the same columns here.
        Put(scene2, root2, new Rect(10f, 10f, 400f, 80f), new Label
        {
            text = "I", fontSize = 64f, color = new Color(255, 0, 0), shadow = true, shadowColor = new Color(0, 0, 0, 255),
            shadowOffset = new Vector2(4f, 4f),
        });
        var onWhite = Draw(scene2);

        var row = 50;
        // Last throws if no pixel in the row is bright, so a missing letter fails here.
        var stemRight = Enumerable.Range(0, 200).Last(x => lit[x, row].r > 200);
        // The shadow is shifted by 4 pixels, so 2 past the stem is within it, while 12 is 8 beyond
        // its shifted edge and leaves room for the soft border.
        Assert.True(onWhite[stemRight + 2, row].r < 120, $"right of the stem should be shadow, is {onWhite[stemRight + 2, row]}");
        Assert.True(onWhite[stemRight + 12, row].r > 240, $"well past the shadow should be white, is {onWhite[stemRight + 12, row]}");
    }
}
