/*
 * Checks how TextFormat writes items, either as a picture tag or as a title in the current
 * language. TextFormat is static and is given no service, so the constructor first puts one with
 * two small rows into a bare scene and switches it to French. The French titles differ from the
 * ids, which shows that a title was really looked up. Dispose empties the scene after each test.
 */
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Localization.TextTables;
using Language = Tidewarden.Game.Presentation.Localization.LocalizationService.Language;

namespace Tidewarden.Game.Tests.Localization;

[Collection(SceneCollection.Name)]
public sealed class ItemTextTests : IDisposable
{
    private readonly Tidewarden.Engine.Scene _scene = new();

    public ItemTextTests()
    {
        var service = Service(Row("Gold", "Gold", (Language.FR, "Or")), Row("Diamond", "Diamonds", (Language.FR, "Diamants")));
        _scene.CreateObject("Texts").AddComponent(service);
        service.SetCurrentLanguage(Language.FR);
    }

    public void Dispose()
    {
        // The roots are copied first because destroying one changes the list being walked.
        foreach (var root in _scene.roots.ToArray()) _scene.Destroy(root);
    }

    /// <summary>
    /// The picture form puts × before the amount, while the title form puts the amount first. The
    /// short form turns 25000 into 25k in either.
    /// </summary>
    [Theory]
    [InlineData(true, false, "<sprite name=Gold>×25000")]
    [InlineData(true, true, "<sprite name=Gold>×25k")]
    [InlineData(false, false, "25000 Or")]
    [InlineData(false, true, "25k Or")]
    public void An_item_shows_its_picture_or_its_title_with_the_amount(bool rich, bool shortNumber, string expected) =>
        Assert.Equal(expected, TextFormat.GetItemText(new Item(25_000, "Gold"), rich, shortNumber));

    [Fact]
    public void A_list_puts_two_spaces_before_each_item_present()
    {
        // The null entry leaves no gap: two spaces precede each real item, the first one included.
        // This form writes 12000 in full, and an empty list gives an empty string.
        Item?[] items = [new Item(3, "Diamond"), null, new Item(12_000, "Gold")];

        Assert.Equal("  3 Diamants  12000 Or", TextFormat.GetItemText(items, false));
        Assert.Equal("  <sprite name=Diamond>×3  <sprite name=Gold>×12000", TextFormat.GetItemText(items, true));
        Assert.Equal("", TextFormat.GetItemText([], true));
    }

    [Fact]
    public void The_sub_name_form_puts_the_title_in_brackets()
    {
        Assert.Equal("<sprite name=Diamond>(Diamants)×20", TextFormat.GetItemRichTextWithSubName(new Item(20, "Diamond")));
        Assert.Equal("", TextFormat.GetItemRichTextWithSubName(null));
        Assert.Equal("", TextFormat.GetItemText((Item?)null, true, false));
    }
}
