/*
 * Runs LevelContentCheck over small level configs built in memory and compares the whole fault
 * text, place and message, with the expected one. Faults collects the messages in the order they
 * were reported, and Fault also demands exactly one, so a surplus complaint fails a test as well
 * as a missing one. One test reads the shipped content instead and checks the tips of its first
 * campaign level.
 */
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Combat.LevelContent;

namespace Tidewarden.Game.Tests.Combat;

public sealed class LevelContentCheckTests
{
    private static string[] Faults(LevelConfig levels)
    {
        var faults = new ContentFaults();
        LevelContentCheck.Check(levels, faults);
        return faults.List.Select(f => f.ToString()).ToArray();
    }

    private static string Fault(LevelConfig levels) => Assert.Single(Faults(levels));

    [Fact]
    public void The_shipped_tutorial_teaches_every_control()
    {
        var content = GameContent.Load(ContentFolder.Shipped);
        var tutorial = content.config.levelConfig.campaignLevels[0];
        // The text key of a tip is its first string parameter; the order of waves and events gives
        // the order of teaching.
        var tips = tutorial.waves.SelectMany(w => w.events).Where(e => e.evt == LevelEvents.Tip).Select(e => e.stringParam![0]);
        Assert.Equal(["Tip_Move", "Tip_Bomb", "Tip_TorTrace", "Tip_TorDir"], tips);
        Assert.All(tips, tip => Assert.NotNull(LevelTutorialService.TutoOfTip(tip)));
    }

    [Fact]
    public void Level_ids_are_unique_across_both_lists()
    {
        // The other 'a' stands in otherLevels, yet the fault names campaignLevels[1]: the campaign
        // entry counts as the repeat.
        var levels = new LevelConfig { otherLevels = [Level("a", Wave())], campaignLevels = [Level("b", Wave()), Level("a", Wave())] };
        Assert.Equal("config/levelConfig.json: $.campaignLevels[1].id: the level 'a' is listed twice", Fault(levels));
    }

    [Fact]
    public void A_tip_without_its_key_names_its_place()
    {
        var levels = new LevelConfig { campaignLevels = [Level("a", Wave(), Wave(Event("tip", 1f)))] };
        Assert.Equal("config/levelConfig.json: $.campaignLevels[0].waves[1].events[0].stringParam: a tip needs the key of its text",
            Fault(levels));
    }

    [Theory]
    [InlineData(null, true, "$.defaultLevelEvents[0].floatParam: a spawn needs its height")]
    [InlineData(2f, false, "$.defaultLevelEvents[0].boolParam: a spawn needs its direction")]
    public void A_spawn_needs_its_parameters(float? height, bool direction, string fault)
    {
        // Each row leaves out one parameter and fills in the rest, so a single fault is due.
        var spawn = new LevelEvent("ene", 1f)
        {
            stringParam = ["Normal"], floatParam = height is { } h ? [h] : null, boolParam = direction ? [true] : null,
        };
        Assert.Equal("config/levelConfig.json: " + fault, Fault(new LevelConfig { defaultLevelEvents = [spawn] }));
    }

    [Fact]
    public void Every_fault_of_every_level_is_listed_in_the_order_of_the_file()
    {
        // Level 'b' has no waves and a negative enemy level, which gives two faults on one level.
        var broken = Level("b");
        broken.enemyLevel = -2;
        var levels = new LevelConfig
        {
            campaignLevels = [Level("a", Wave(Event("spawn", 1f), Event("tip", 2f, "Tip_Move"))), broken],
            defaultLevelEvents = [Event("", 0f)],
        };

        // Level-wide faults come before event faults, so those of campaignLevels[1] precede the
        // one in campaignLevels[0]; the default events come last.
        Assert.Equal(
        [
            "config/levelConfig.json: $.campaignLevels[1].waves: a level needs at least one wave",
            "config/levelConfig.json: $.campaignLevels[1].enemyLevel: must be 0 or more, found -2",
            "config/levelConfig.json: $.campaignLevels[0].waves[0].events[0].evt: unknown event kind 'spawn' (known: init, scene, cab, tip, final, ene)",
            "config/levelConfig.json: $.defaultLevelEvents[0].evt: unknown event kind '' (known: init, scene, cab, tip, final, ene)",
        ], Faults(levels));
    }
}
