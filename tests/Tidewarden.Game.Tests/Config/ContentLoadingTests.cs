/*
 * Pins down how single content records are read and how faults are worded, from broken JSON to
 * values out of range. The parsing tests hand a text straight to ContentFile.Parse, where the file
 * name serves as the label in the message. Two tests load whole content folders through
 * GameContent.Load. The last two build a GameContent in memory and run Check, which collects
 * faults in a ContentFaults list instead of throwing.
 */
using Tidewarden.Game.Config;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Config;

public class ContentLoadingTests
{
    [Theory]
    [InlineData("{ \"version_1\": 1,, }", "config/coreConfig.json: $: ',' is an invalid start of a property name. Expected a '\"'. (line 1)")]
    [InlineData("{\n  \"version_1\": \"one\"\n}", "config/coreConfig.json: $.version_1: The JSON value could not be converted to System.Int32. (line 2)")]
    [InlineData("{ \"version_1\": 1.5 }", "config/coreConfig.json: $.version_1: The JSON value could not be converted to System.Int32. (line 1)")]
    [InlineData("{ \"version_5\": 1 }", "config/coreConfig.json: $.version_5: unknown field (check its spelling) (line 1)")]
    [InlineData("[1]", "config/coreConfig.json: $: The JSON value could not be converted to Tidewarden.Game.Config.CoreConfig. (line 1)")]
    [InlineData("null", "config/coreConfig.json: $: expected an object, found null")]
    public void A_faulty_record_names_the_file_the_path_and_the_fault(string json, string expected)
    {
        var error = Assert.Throws<ContentException>(() => ContentFile.Parse<CoreConfig>(json, "config/coreConfig.json"));
        Assert.Equal(expected, error.Message);
    }

    /// <summary>
    /// The path must run from the root of the record through each level down to the faulty field.
    /// The texts have no line breaks, so the expected line is 1 throughout.
    /// </summary>
    [Theory]
    [InlineData("{ \"playerParam\": { \"expByLevel\": { \"Pow9Weight\": 1 } } }", "$.playerParam.expByLevel.Pow9Weight: unknown field (check its spelling)")]
    [InlineData("{ \"playerParam\": { \"defaultShipId\": null } }", "$.playerParam.defaultShipId: must not be null")]
    [InlineData("{ \"levelFieldParam\": { \"boundLeft\": true } }", "$.levelFieldParam.boundLeft: The JSON value could not be converted to System.Single.")]
    public void Faults_inside_nested_records_carry_the_full_path(string json, string expectedPathAndFault)
    {
        var error = Assert.Throws<ContentException>(() => ContentFile.Parse<CombatConfig>(json, "config/combatConfig.json"));
        Assert.Equal($"config/combatConfig.json: {expectedPathAndFault} (line 1)", error.Message);
    }

    [Fact]
    public void Fields_left_out_keep_their_defaults_and_enums_are_read_by_name()
    {
        // Only aoeRangeTor is given, so 4.9 and 2 below must come from the defaults of
        // CombatConfig.
        var combat = ContentFile.Parse<CombatConfig>("{ \"aoeRangeTor\": 3 }", "c.json");
        Assert.Equal((3f, 4.9f, 2), (combat.aoeRangeTor, combat.aoeRangeBomb, combat.reviveMaxCount));

        var build = ContentFile.Parse<BuildIdentity>("{ \"channel\": \"Gp\" }", "g.json");
        Assert.Equal(Tidewarden.Game.Shell.Startup.GlobalBehaviour.Channel.Gp, build.channel);
        // A number is refused even though C# could cast it to the enum, so configuration files
        // must spell the name.
        Assert.Throws<ContentException>(() => ContentFile.Parse<BuildIdentity>("{ \"channel\": 3 }", "g.json"));
    }

    [Fact]
    public void A_missing_file_stops_the_load_naming_it()
    {
        using var content = new ContentCopy();
        File.Delete(Path.Combine(content.Root, "config", "inputConfig.json"));

        var error = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));
        // There is no text to point into, so the path is the bare root and no line follows.
        Assert.Equal("config/inputConfig.json: $: the file is missing", error.Message);
    }

    [Fact]
    public void The_shipped_content_loads_and_its_pools_name_registered_templates()
    {
        var content = GameContent.Load(ContentFolder.Shipped);
        Assert.Equal("V 1.0.0.0", content.config.coreConfig.GetVersionString());
        Assert.True(content.config.inputConfig.chargeTime > 0f);
        Assert.NotEmpty(content.config.combatConfig.playerParam.defaultShipId);
    }

    /// <summary>
    /// The first group already holds bomb, so the second row shows that ids must be unique across
    /// groups, not just within one. The counts 0 and 10001 lie one step outside the allowed range
    /// at either end.
    /// </summary>
    [Theory]
    [InlineData("ghost", 3, "config/pools.json: $.groups[1].pools[0].id: no template is registered for 'ghost'")]
    [InlineData("bomb", 3, "config/pools.json: $.groups[1].pools[0].id: the pool 'bomb' is listed twice")]
    [InlineData("loot", 0, "config/pools.json: $.groups[1].pools[0].count: must be from 1 to 10000, found 0")]
    [InlineData("loot", 10_001, "config/pools.json: $.groups[1].pools[0].count: must be from 1 to 10000, found 10001")]
    public void Pools_must_name_a_template_once_and_keep_a_sane_count(string id, int count, string expected)
    {
        // Only bomb and loot are registered, which is what makes ghost unknown. Their build
        // actions can stay empty, as the expected faults depend on the names alone.
        var prefabs = new ScenePrefabs();
        prefabs.Add("bomb", new Tidewarden.Engine.Prefab("Bomb", _ => { }));
        prefabs.Add("loot", new Tidewarden.Engine.Prefab("Loot", _ => { }));
        var content = new GameContent();
        content.pools.groups.Add(new PoolList.PoolGroup { name = "a", pools = [new PoolList.Pool { id = "bomb", count = 2 }] });
        content.pools.groups.Add(new PoolList.PoolGroup { name = "b", pools = [new PoolList.Pool { id = id, count = count }] });

        var faults = new ContentFaults();
        content.Check(prefabs, faults);
        // A GameContent filled by hand may have faults in other files, so only those of the pools
        // file count, and there must be exactly one. It was not read from text, hence no line in
        // the message.
        Assert.Equal(expected, Assert.Single(faults.List, f => f.File == GameContent.PoolsFile).ToString());
    }

    /// <summary>
    /// The fade is fixed at 0.5, and each row allows one fault only. With length 2, midpoints 0 and
    /// 2 are refused because the ends are excluded. With length 0 the midpoint 1 lies outside too,
    /// yet only the length is reported. With midpoint 0.4 the fade of 0.5 would still be running
    /// when the cover must be complete.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, "$.transition.midpoint: must lie strictly inside the transition (0 to 2), found 0")]
    [InlineData(2f, 2f, "$.transition.midpoint: must lie strictly inside the transition (0 to 2), found 2")]
    [InlineData(0f, 1f, "$.transition.length: must be above 0, found 0")]
    [InlineData(2f, 0.4f, "$.transition.fade: must be above 0 and at most 0.4 so the screen is covered at the midpoint, found 0.5")]
    public void The_transition_midpoint_must_fall_inside_it_under_a_full_cover(float length, float midpoint, string expected)
    {
        var content = new GameContent();
        content.scene.transition.length = length;
        content.scene.transition.midpoint = midpoint;
        content.scene.transition.fade = 0.5f;

        var faults = new ContentFaults();
        content.Check(new ScenePrefabs(), faults);
        Assert.Equal("config/scene.json: " + expected, Assert.Single(faults.List, f => f.File == GameContent.SceneFile).ToString());
    }
}
