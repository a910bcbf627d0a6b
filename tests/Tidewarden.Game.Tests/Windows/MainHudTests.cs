/*
 * Tests the bar at the top of the screen: the level view, the experience count and the four item
 * slots. Apart from the plain text check at the end, each test goes from the login window into the
 * port, since the bar stays hidden until a slot is chosen. Changes are made through UxService or
 * the HUD itself and read back as label texts, visibility and bar fill.
 */
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Presentation.Windows.MainHudBehaviour;
using static Tidewarden.Game.Tests.Windows.WindowPaths;

namespace Tidewarden.Game.Tests.Windows;

[Collection(SceneCollection.Name)]
public sealed class MainHudTests : WindowSceneTest
{
    private static MainHudBehaviour Hud => MainHudBehaviour.instance;

    [Fact]
    public void Before_a_slot_is_chosen_the_bar_is_hidden_and_in_the_port_it_shows_level_gold_and_diamonds()
    {
        StartToLogin();
        Assert.False(IsShown(TopBar + "/PlayerLevel"));

        EnterPortWith(1);

        Assert.True(IsShown(TopBar + "/PlayerLevel"));
        Assert.Equal("1", TextOf(TopBar + "/PlayerLevel/Badge/Level"));
        // The limit is asked of the service, so the test does not depend on the experience table.
        Assert.Equal("/" + UxService.instance.GetExpTop(), TextOf(TopBar + "/PlayerLevel/ExpMax"));
        // In the port only slots 3 and 4 are in use, for gold and diamonds.
        Assert.Equal([false, false, true, true], new[] { 1, 2, 3, 4 }.Select(n => IsShown($"{TopBar}/Slot{n}")));
        Assert.Equal("<size=44><sprite name=Diamond></size> 0", TextOf(TopBar + "/Slot4/Amount"));
    }

    [Fact]
    public void Gaining_gold_refreshes_its_slot_in_big_number_form()
    {
        StartToLogin();
        EnterPortWith(1);

        UxService.instance.AddItem("Gold", 12480);

        Assert.Equal("<size=44><sprite name=Gold></size> 12k", TextOf(TopBar + "/Slot3/Amount"));
    }

    /// <summary>
    /// An empty id stands for an unused slot, which must be hidden. ExpGoldDiamond therefore shows
    /// slots 3 and 4 only, and it is the one mode listed with the level view.
    /// </summary>
    [Theory]
    [InlineData(MainHudMode.Custom, false, "", "", "", "")]
    [InlineData(MainHudMode.ExpGoldDiamond, true, "", "", "Gold", "Diamond")]
    [InlineData(MainHudMode.Tokens, false, "Token1", "Token2", "Token3", "Token4")]
    public void Each_mode_shows_its_level_view_and_slot_items(MainHudMode mode, bool level, string id1, string id2, string id3, string id4)
    {
        StartToLogin();
        EnterPortWith(1);

        Hud.SetMode(mode);

        Assert.Equal(level, IsShown(TopBar + "/PlayerLevel"));
        Assert.Equal((id1, id2, id3, id4), Hud.slotItems);
        string[] ids = [id1, id2, id3, id4];
        for (var i = 0; i < 4; i++) Assert.Equal(ids[i].Length > 0, IsShown($"{TopBar}/Slot{i + 1}"));
    }

    [Fact]
    public void The_experience_counts_up_over_half_a_second_when_animated()
    {
        StartToLogin();
        EnterPortWith(1);
        var top = UxService.instance.GetExpTop();
        var gain = top / 2;
        // Written straight to the cached record. The SetExp call that follows then starts the
        // count, with true asking for the animation.
        UxService.instance.gameDataCache.cache!.exp = gain;

        Hud.SetExp(true);
        // At 0.2 s the half-second count is under way, and the later 0.4 s bring it to 0.6 s, past
        // its end.
        Game.StepSeconds(0.2f);
        var midway = int.Parse(TextOf(TopBar + "/PlayerLevel/Exp"));
        var bar = Hud.bar.fillAmount;
        Game.StepSeconds(0.4f);

        Assert.InRange(midway, 1, gain - 1);
        // The gain is half of the limit, so the bar ends near 0.5 and must still be below that
        // midway.
        Assert.InRange(bar, 0.01f, 0.49f);
        Assert.Equal(gain.ToString(), TextOf(TopBar + "/PlayerLevel/Exp"));
        // Division in whole numbers may have rounded the gain down, so the expected fill is worked
        // out again rather than taken as 0.5.
        Assert.Equal(gain / (float)top, Hud.bar.fillAmount, 3);
    }

    /// <summary>
    /// The short form begins above 10000: that amount is still written in full, while 10001 becomes
    /// 10k. An empty id gives an empty text whatever the amount.
    /// </summary>
    [Theory]
    [InlineData("", 5, "")]
    [InlineData("Gold", 10000, "<size=44><sprite name=Gold></size> 10000")]
    [InlineData("Diamond", 10001, "<size=44><sprite name=Diamond></size> 10k")]
    public void A_slot_text_is_the_enlarged_picture_and_the_amount(string id, int amount, string text) =>
        Assert.Equal(text, MainHudBehaviour.SlotText(id, amount));
}
