/*
 * Checks the list of items the UI hands to a renderer: which graphics are in it, in what order,
 * and with what colour, clip and scale. Each test builds a small tree of canvases and panels, has
 * the list collected, and compares names or the fields of single items. The first three go through
 * Drawn, which fills the shared list, so they read items by index after that call.
 */
using System.Numerics;
using Tidewarden.Engine.UI;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Engine.Tests.UI;

public class DrawListTests
{
    private readonly UiFixture _ui = new();
    private readonly List<UiDrawItem> _items = [];

    /// <summary>
    /// Returns the names in draw order and leaves the items in _items for closer checks, so call it
    /// before indexing that list.
    /// </summary>
    private string[] Drawn()
    {
        _ui.Scene.Ui.CollectDrawList(_items);
        return _items.Select(i => i.graphic.name).ToArray();
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_trees_parents_first_in_sibling_order()
    {
        // The top canvas is created first on purpose for the check: creation order would put
        // Window before Backdrop. Footer comes after Window's whole subtree, not between it and
        // its children.
        var top = _ui.Canvas("Top", sortingOrder: 3);
        var bottom = _ui.Canvas("Bottom", sortingOrder: -1);
        var window = _ui.Panel("Window", top, 0f, 0f, 100f, 100f);
        _ui.Panel("Title", window, 0f, 0f, 10f, 10f);
        _ui.Panel("Close", window, 0f, 0f, 10f, 10f);
        _ui.Panel("Footer", top, 0f, 0f, 10f, 10f);
        _ui.Panel("Backdrop", bottom, 0f, 0f, 10f, 10f);
        var hidden = _ui.Panel("Hidden", top, 0f, 0f, 10f, 10f);
        hidden.gameObject.SetActive(false);

        Assert.Equal(["Backdrop", "Window", "Title", "Close", "Footer"], Drawn());
    }

    [Fact]
    public void Group_alphas_multiply_into_the_colour_and_faded_out_subtrees_are_skipped()
    {
        var canvas = _ui.Canvas("Canvas");
        var outer = _ui.Panel("Outer", canvas, 0f, 0f, 100f, 100f);
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = _ui.Panel("Inner", outer, 0f, 0f, 10f, 10f);
        inner.color = new Color(255, 0, 0, 200);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var gone = _ui.Panel("Gone", canvas, 0f, 0f, 10f, 10f);
        gone.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        _ui.Panel("GoneChild", gone, 0f, 0f, 10f, 10f);

        Assert.Equal(["Outer", "Inner"], Drawn());
        // 0.5 * 0.5 = 0.25, which turns the colour's alpha of 200 into 50 and leaves red, green
        // and blue alone.
        Assert.Equal(0.25f, _items[1].alpha);
        Assert.Equal(new Color(255, 0, 0, 50), _items[1].color);
    }

    [Fact]
    public void Items_under_a_mask_carry_its_clip_and_those_wholly_outside_are_left_out()
    {
        var canvas = _ui.Canvas("Canvas");
        var view = _ui.Panel("View", canvas, 10f, 10f, 100f, 100f);
        view.gameObject.AddComponent<RectMask>();
        // The view covers y 10 to 110. This panel covers 60 to 160 and is partly inside, so it
        // stays with a clip; the next covers 160 to 260 and is dropped. The mask does not clip its
        // own graphic.
        _ui.Panel("Visible", view, 0f, 50f, 100f, 100f);
        _ui.Panel("Below", view, 0f, 150f, 100f, 100f);

        Assert.Equal(["View", "Visible"], Drawn());
        Assert.Null(_items[0].clip);
        Assert.Equal(new Rect(10f, 10f, 100f, 100f), _items[1].clip);
    }

    [Fact]
    public void Pixel_scale_tells_the_renderer_how_big_a_reference_pixel_is()
    {
        // At this screen size a reference pixel is half a screen pixel. The panel's own scale of 2
        // cancels that, so the pixel scale is 1 and the rectangle keeps 200 by 100.
        var ui = new UiFixture(960f, 540f);
        var canvas = ui.Scene.CreateCanvas("Canvas");
        var panel = ui.Panel("Panel", canvas, 0f, 0f, 200f, 100f);
        panel.cornerRadius = 18f;
        panel.transform.localScale = new Vector3(2f, 2f, 1f);
        var items = new List<UiDrawItem>();

        ui.Scene.Ui.CollectDrawList(items);

        Assert.Equal(new Vector2(1f), items[0].pixelScale);
        Assert.Equal(new Rect(0f, 0f, 200f, 100f), items[0].rect);
    }
}
