/*
 * Tests LevelContentCheck.Validate, which throws a ContentException naming the JSON path of the
 * fault it finds. The shipped content must pass; the other tests build small configs and pass them
 * through Fault, which returns the message. Messages are compared in full, so the path, its
 * zero-based indices and the wording are all pinned.
 */
using Tidewarden.Game.Combat;
using Tidewarden.Game.Config;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Tests.Combat.LevelContent;

namespace Tidewarden.Game.Tests.Combat;

public sealed class LevelContentCheckTests
{
    private static readonly EnemyConfig Enemies = new() { list = [new EnemyPrototype { id = "Normal" }] };

    /// <summary>
    /// Assert.Throws accepts just this exception type and fails if the config passes. Without pool
    /// arguments no pool exists, so even a "Normal" enemy is a fault.
    /// </summary>
    private static string Fault(LevelConfig levels, params string[] pools) =>
        Assert.Throws<ContentException>(() => LevelContentCheck.Validate(levels, Enemies, pools)).Message;

    [Fact]
    public void The_shipped_levels_pass_and_the_tutorial_teaches_every_control()
    {
        var content = GameContent.Load(ContentFolder.Shipped);
        LevelContentCheck.Validate(content.config.levelConfig, content.config.enemyConfig,
            content.pools.groups.SelectMany(g => g.pools).Select(p => p.id).ToList());

        var tutorial = content.config.levelConfig.campaignLevels[0];
        // SelectMany keeps the order of waves and events, so the comparison also pins the order in
        // which the controls are taught.
        var tips = tutorial.waves.SelectMany(w => w.events).Where(e => e.evt == LevelEvents.Tip).Select(e => e.stringParam![0]);
        Assert.Equal(["Tip_Move", "Tip_Bomb", "Tip_TorTrace", "Tip_TorDir"], tips);
        Assert.All(tips, tip => Assert.NotNull(LevelTutorialService.TutoOfTip(tip)));
    }

    [Fact]
    public void Level_ids_are_unique_across_both_lists()
    {
        // The fault is placed at the campaign entry, so the ids of otherLevels count as taken
        // first.
        var levels = new LevelConfig { otherLevels = [Level("a")], campaignLevels = [Level("b"), Level("a")] };
        Assert.Equal("config/levelConfig.json: $.campaignLevels[1].id: the level 'a' is listed twice", Fault(levels));
    }

    [Fact]
    public void A_tip_without_its_key_names_its_place()
    {
        // Event without a text leaves stringParam null.
        var levels = new LevelConfig { campaignLevels = [Level("a", Wave(), Wave(Event("tip", 1f)))] };
        Assert.Equal("config/levelConfig.json: $.campaignLevels[0].waves[1].events[0].stringParam: a tip needs the key of its text",
            Fault(levels));
    }

    [Theory]
    [InlineData(null, "Normal", "$.defaultLevelEvents[0].floatParam: a spawn needs its height")]
    [InlineData(2f, "Ghost", "$.defaultLevelEvents[0].stringParam[0]: no enemy prototype 'Ghost'")]
    [InlineData(2f, "Normal", "$.defaultLevelEvents[0].stringParam[0]: no pool 'Normal' to spawn the enemy from")]
    public void A_spawn_needs_its_parameters_an_enemy_and_a_pool(float? height, string id, string fault)
    {
        // The rows also pin which fault wins: no pool is given in any of them, yet a missing
        // height and then an unknown prototype are reported ahead of it.
        var spawn = new LevelEvent("ene", 1f) { stringParam = [id], floatParam = height is { } h ? [h] : null, boolParam = [true] };
        Assert.Equal("config/levelConfig.json: " + fault, Fault(new LevelConfig { defaultLevelEvents = [spawn] }));
    }

    [Fact]
    public void Wave_enemies_need_a_prototype_and_a_pool_too()
    {
        var levels = new LevelConfig { campaignLevels = [Level("a", LevelContent.Enemies(1f))] };
        Assert.Equal("config/levelConfig.json: $.campaignLevels[0].waves[0].enemies[0].enemyType: no pool 'Normal' to spawn the enemy from",
            Fault(levels));
        // The same level passes once the pool exists; the absence of an exception is the
        // assertion.
        LevelContentCheck.Validate(levels, Enemies, ["Normal"]);
    }
}
