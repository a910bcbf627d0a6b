/*
 * Checks the popup that lists items: their order and amounts, its OK button and caption, and
 * closing by a tap beside it. The constructor hands InlineCatalogue to the base class, so the
 * scene runs on a three-item catalogue. Each test builds its popup data and goes through Open,
 * then reads the scene by path or asks the popup for shownItems.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Windows;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the services
/// are reached through static instances.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class ItemsPopupTests() : WindowSceneTest(InlineCatalogue)
{
    /// <summary>
    /// Sets the sort weights apart, so no two items tie and the catalogue has one definite order.
    /// </summary>
    private static void InlineCatalogue(Tidewarden.Game.Scene.GameContent content)
    {
        var items = content.config.itemConfig;
        items.list = [Prototype("Rope", 1), Prototype("Anchor", 2), Prototype("Sail", 3)];
        items.Sort();
    }

    private static ItemPrototype Prototype(string id, int weight) => new() { id = id, sortWeight1 = weight };

    /// <summary>
    /// Steps 0.4 s after the request so that the popup is up before a test reads or taps it.
    /// </summary>
    private void Open(ItemsPopup.ItemsPopupData data)
    {
        StartToLogin();
        WindowService.instance.ShowItemsPopup(data);
        Game.StepSeconds(0.4f);
    }

    [Fact]
    public void The_items_show_in_catalogue_order_with_their_amounts_and_ok_runs_the_callback_then_closes()
    {
        var okRuns = 0;
        Open(new ItemsPopup.ItemsPopupData
        {
            items = [new Item(3, "Sail"), new Item(12000, "Rope"), new Item(1, "Anchor")],
            title = "Loot", content = "Well fought", OkCb = () => okRuns++,
        });
        // Taken from the sorted config rather than written out, so the test holds whichever way
        // the weights sort. The items are handed over in another sequence, Sail, Rope, Anchor.
        var catalogue = ConfigService.instance.itemConfig.list.Select(p => p.id).ToList();

        Assert.Equal(catalogue, WindowService.instance.itemsPopup.shownItems.Select(i => i.id));
        Assert.Equal("×12k", TextOf(WindowPaths.ItemsPopup + "/Grid/Item" + catalogue.IndexOf("Rope") + "/Amount"));
        // Grid cells count from 0, so three items fill Item0 to Item2 and Item3 must stay hidden.
        Assert.False(IsShown(WindowPaths.ItemsPopup + "/Grid/Item3"));
        Assert.Equal("OK", TextOf(WindowPaths.ItemsPopup + "/BtnOk/Label"));

        Tap(WindowPaths.ItemsPopup + "/BtnOk");

        Assert.Equal(1, okRuns);
        Assert.False(IsShown(WindowPaths.ItemsPopup));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_beside_it_closes_it_only_when_asked(bool clickBgClose)
    {
        Open(new ItemsPopup.ItemsPopupData
        {
            items = [new Item(1, "Rope")], title = "T", content = "C", clickBgClose = clickBgClose, hasBtnOk = false,
        });
        Assert.False(IsShown(WindowPaths.ItemsPopup + "/BtnOk"));

        TapBeside();

        Assert.Equal(!clickBgClose, IsShown(WindowPaths.ItemsPopup));
    }

    [Fact]
    public void A_caption_given_for_the_ok_button_replaces_the_default()
    {
        Open(new ItemsPopup.ItemsPopupData { items = [], title = "T", content = "C", btnOkString = "Collect" });

        Assert.Equal("Collect", TextOf(WindowPaths.ItemsPopup + "/BtnOk/Label"));
        Assert.Empty(WindowService.instance.itemsPopup.shownItems);
    }
}
