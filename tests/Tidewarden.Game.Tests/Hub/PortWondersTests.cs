/*
 * Covers what appears in the port beyond campaign progress: wonders unlocked by ship abilities,
 * the daily shark, the portal's counted gifts and the changing fog. Abilities are written into the
 * game record with Learn, and ReturnToPort then makes the port read them, so a change to the
 * record needs a return before it shows. Taps on the shark and the portal are checked by comparing
 * counters and inventory before and after.
 */
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Hub;
using Tidewarden.Game.Hub.Islands;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Hub;

/// <summary>The wonders ship abilities call up in the port, the shark's day, the portal's taps and the port's weather.</summary>
[Collection(SceneCollection.Name)]
public sealed class PortWondersTests : PortSceneTest
{
    private static SharkIsland Shark => Island<SharkIsland>();
    private static PortalIsland Portal => Island<PortalIsland>();

    /// <summary>
    /// Lists the visible wonders by short name in a fixed order, so one string comparison proves
    /// both what shows and what does not.
    /// </summary>
    private static string Shown()
    {
        var statues = StatuesBehaviour.instance!;
        (string name, bool shown)[] wonders =
        [
            ("shark", Shark.isShown), ("portal", Portal.isShown), ("birds", BirdIsland.instance!.isShown),
            ("statue1", statues.statue1.activeSelf), ("statue2", statues.statue2.activeSelf), ("statue3", statues.statue3.activeSelf),
            ("light", statues.effect.activeSelf),
        ];
        return string.Join(" ", wonders.Where(w => w.shown).Select(w => w.name));
    }

    /// <summary>
    /// The light accompanies the statues: it appears with one statue as well as with two, and is
    /// absent when the shark, portal or birds show without a statue.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "Ruzu_ab_2" }, "shark")]
    [InlineData(new[] { "Davivoda_ab_2" }, "portal")]
    [InlineData(new[] { "Zozidizu_ab_2" }, "birds")]
    [InlineData(new[] { "Davivoda_ab_7" }, "statue2 light")]
    [InlineData(new[] { "Ruzu_ab_7", "Zozidizu_ab_7" }, "statue1 statue3 light")]
    [InlineData(new[] { "Ruzu_ab_1", "Davivoda_ab_3" }, "")] // other abilities call up nothing
    public void Each_wonder_shows_once_a_ship_has_learned_its_ability(string[] learned, string expected)
    {
        LogIn();
        Assert.Equal("", Shown());
        Learn(learned);
        ReturnToPort();
        Assert.Equal(expected, Shown());
    }

    [Fact]
    public void The_shark_is_caught_once_a_played_day_and_comes_back_the_next()
    {
        LogIn();
        Learn("Ruzu_ab_2");
        ReturnToPort();
        Assert.True(Shark.isShown);
        // Amounts are noted before the catch because the login may already have left some; the
        // checks below look at the difference.
        var (diamonds, goldChests) = (Record.diamond, ChestGold());

        TapIsland(Shark);
        Assert.False(Shark.isShown);
        Assert.InRange(Record.diamond - diamonds, 1, 2);
        Assert.Equal(goldChests + 1, ChestGold());
        // The catch stores the current played day, and that stored day is what keeps the shark
        // away until the day number moves on.
        Assert.Equal(UxService.instance.GetRawPlayedDays(), Record.rawLastPlayedDays_shark);
        // The step comes before the look into the preferences, so the saved text has had a frame
        // in which to receive the catch. Day 0 is a real stored day here.
        Game.Step();
        Assert.Contains("\"rawLastPlayedDays_shark\":0", Game.Preferences.GetString("WPH_s1_GameData", ""));

        ReturnToPort();
        Assert.False(Shark.isShown, "the shark came back the same day");
        // Moving the clock alone is not enough for the check; the port has to be entered again for
        // the shark to return on the new day.
        Game.Clock.Advance(TimeSpan.FromDays(1));
        ReturnToPort();
        Assert.True(Shark.isShown, "no shark the next day");

        // The new day's shark has not been caught, so its absence after this can come just from
        // the lost ability.
        Record.shipItems.Clear();
        ReturnToPort();
        Assert.False(Shark.isShown, "the shark stays once no ship knows its ability");
    }

    [Fact]
    public void Portal_taps_give_ten_gold_first_then_its_entries_a_diamond_at_the_gap_and_nothing_after()
    {
        LogIn();
        Learn("Davivoda_ab_2");
        ReturnToPort();
        // A gap of 3 shortens the run to four taps: the first gives 10 gold, the second a portal
        // entry, the third the diamond, and the fourth is past the gap and gives nothing.
        Portal.softGap = 3;
        var gold = Record.gold;

        TapIsland(Portal);
        Assert.Equal(gold + PortalIsland.FirstGiftGold, Record.gold);
        var banner = Game.Scene.FindLive<Tidewarden.Game.Combat.Hud.FloatingTextBehaviour>()!;
        Assert.Contains("10", banner.label.text);

        var before = Holdings();
        TapIsland(Portal);
        var entries = Tidewarden.Game.Config.ConfigService.instance.itemConfig.getComplexItem("portal")!.list;
        // Holdings are pairs of amount and id, so a changed amount makes a new pair: (2, Rope)
        // becoming (3, Rope) leaves (3, Rope) in the difference. Single also proves that exactly
        // one holding changed.
        var gained = Holdings().Except(before).Single();
        Assert.Contains(entries, e => gained.id == e.id);

        var diamonds = Record.diamond;
        TapIsland(Portal);
        Assert.Equal(diamonds + 1, Record.diamond);

        before = Holdings();
        TapIsland(Portal);
        Assert.Equal(before, Holdings());
        Assert.Equal(4, Portal.count);
        // A gift past the gap still has an id but an amount of 0, and it must not leave an empty
        // stack in the inventory.
        Assert.DoesNotContain(UxService.instance.GetInventoryItems(), i => i.n == 0);
    }

    [Fact]
    public void The_weather_of_the_port_changes_with_the_returns_to_it()
    {
        LogIn();
        var camera = CameraControllerBehaviour.instance.portCam;
        var seen = new List<int> { Port.fog!.style };
        for (var i = 0; i < 6; i++)
        {
            ReturnToPort();
            seen.Add(Port.fog.style);
            Assert.Equal(PortFog.Styles[Port.fog.style].color, camera.depthFog!.color);
        }

        // The list equals PortFog.StyleFor for the numbers 2 to 8: the style seen after login is
        // the one for 2, and the six returns bring those for 3 to 8.
        Assert.Equal([0, 2, 0, 3, 4, 1, 2], seen);
    }

    /// <summary>
    /// Sums over the stacks, so the count holds whether chests lie in one stack or several, and is
    /// 0 when there are none.
    /// </summary>
    private static int ChestGold() => UxService.instance.GetInventoryItems().Where(i => i.id == "ChestGold").Sum(i => i.n);

    /// <summary>The counters and the inventory as (amount, id) pairs.</summary>
    private static List<(int n, string id)> Holdings() =>
        [(Record.gold, "Gold"), (Record.diamond, "Diamond"), .. UxService.instance.GetInventoryItems().Select(i => (i.n, i.id))];
}
