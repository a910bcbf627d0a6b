/*
 * Checks the shipped boss content and the rules for loading and scaling it. Most tests read one
 * shared copy of the shipped game content and follow ids from boss to skill, pool and text row, so
 * a dangling or duplicated id fails here and names the id at fault. The last two build small
 * prototypes in code: one feeds a broken skill reference to the loader and reads the reported
 * fault, the other works through the level growth formula.
 */
using Tidewarden.Game.Combat.Bosses;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Effects;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Tests.Support;
using Mode = Tidewarden.Game.Combat.Bosses.BossSkillPrototype.AttackMode;

namespace Tidewarden.Game.Tests.Combat.Bosses;

public class BossContentTests
{
    /// <summary>
    /// Loaded once for the class and shared by its tests, which only read it; a test that changed
    /// it would affect the others.
    /// </summary>
    private static readonly GameContent Shipped = GameContent.Load(ContentFolder.Shipped);

    private static EnemyConfig Enemies => Shipped.config.enemyConfig;

    private static BossSkillPrototype SkillOf(string id) => Enemies.GetBossSkill(id)!;

    [Fact]
    public void Each_of_the_five_bosses_is_a_boss_prototype_with_a_pool_and_a_cycle_and_ultimate_of_its_own()
    {
        var pools = Shipped.pools.groups.SelectMany(g => g.pools).Select(p => p.id).ToHashSet();
        var cycles = new HashSet<string>();
        var ultimates = new HashSet<string>();
        foreach (var id in CombatArtIds.BossTypes)
        {
            var p = Assert.IsType<BossPrototype>(Enemies.GetPrototype(id));
            Assert.Equal(EnemyPrototype.Tier.Boss, p.Category.tier);
            Assert.Contains(id, pools);
            var s = p.bossSetup;
            Assert.True(s.skills.Count >= 2, $"{id} cycles at least two skills");
            // This has to come before the duration check, since SkillOf hides a null result and a
            // missing skill would end there in a null reference instead of a clear failure.
            Assert.All(s.skills.Append(s.showupSkill).Append(s.restSkill).Append(s.ultra), k => Assert.NotNull(Enemies.GetBossSkill(k)));
            Assert.All(s.skills.Append(s.showupSkill).Append(s.restSkill).Append(s.ultra),
                k => Assert.True(SkillOf(k).isTimedSkill && SkillOf(k).duration > 0f, $"{k} ends by itself"));
            // Add returns false for a repeated key. The key keeps the order of the skills, so two
            // bosses may share the same skills as long as they run them in a different order.
            Assert.True(cycles.Add(string.Join(",", s.skills)));
            Assert.True(ultimates.Add(s.ultra));
            Assert.Equal(0.5f, s.hpRatioToUseUltra);
        }

        // The two sets must be equal, so an attack mode that no boss has in its cycle fails the
        // test. Show-up, rest and ultimate skills do not count towards it.
        Assert.Equal(Enum.GetValues<Mode>().ToHashSet(),
            CombatArtIds.BossTypes.SelectMany(b => ((BossPrototype)Enemies.GetPrototype(b)!).bossSetup.skills).Select(k => SkillOf(k).attackMode).ToHashSet());
    }

    [Fact]
    public void What_the_skills_fire_or_summon_is_pooled_and_summons_are_ordinary_enemies()
    {
        var pools = Shipped.pools.groups.SelectMany(g => g.pools).Select(p => p.id).ToHashSet();
        foreach (var skill in Enemies.bossSkills)
        {
            // The "or" belongs to the pattern, so the count condition applies to both torpedo
            // modes: a skill of either kind with attackCountMax 0 fires nothing and needs no pool.
            if (skill.attackMode is Mode.TorSingle or Mode.TorRing && skill.attackCountMax != 0)
            {
                Assert.True(pools.Contains(skill.paramString1), $"{skill.id} fires '{skill.paramString1}'");
                Assert.DoesNotContain(Enemies.list, e => e.id == skill.paramString1);
            }

            if (skill.attackMode == Mode.Summon)
            {
                Assert.Contains(skill.paramString1, pools);
                Assert.Contains(Enemies.list, e => e.id == skill.paramString1);
            }

            if (skill.attackMode == Mode.TorRing) Assert.True(skill.paramInt1 > 0, $"{skill.id} sweeps over some shots");
        }
    }

    [Fact]
    public void Every_enemy_kind_and_boss_has_its_title_and_description_in_all_twelve_languages()
    {
        var table = LocalizationTableReader.Load(ContentFolder.Shipped).localizations;
        // The language columns are found by reflection, so a new text field is checked without
        // touching the loop, but the count of 12 below has to be raised with it.
        var columns = typeof(LocalizationElement).GetFields().Where(f => f.Name.StartsWith("text") && f.FieldType == typeof(string)).ToList();
        Assert.Equal(12, columns.Count);
        var kinds = Enemies.list.Concat(Enemies.bosses).ToList();
        // The first argument is the expected subset: the boss types must be among the kinds, which
        // keeps the loop below from passing without them.
        Assert.Superset(CombatArtIds.BossTypes.ToHashSet(), kinds.Select(p => p.id).ToHashSet());
        foreach (var code in kinds.SelectMany(p => new[] { p.title, p.desc }))
        {
            // Single fails on a duplicated code as well as on a missing one.
            var row = Assert.Single(table, r => r.code == code);
            Assert.All(columns, c => Assert.False(string.IsNullOrWhiteSpace((string?)c.GetValue(row)), $"{code} in {c.Name}"));
        }
    }

    [Fact]
    public void A_boss_naming_a_skill_that_does_not_exist_stops_the_load_at_its_path()
    {
        // Only the second entry of the cycle is wrong, so exactly one fault is expected, and its
        // path must end in the zero-based index 1.
        var config = new EnemyConfig
        {
            bosses = [new BossPrototype { id = "BossCannon", bossSetup = { showupSkill = "s", restSkill = "s", ultra = "s", skills = ["s", "missing"] } }],
            bossSkills = [new BossSkillPrototype { id = "s", duration = 1f }],
        };

        var faults = new ContentFaults();
        BossPrefabs.Create(config, Shipped.config.combatConfig, "config/enemyConfig.json", faults);
        var fault = Assert.Single(faults.List);
        Assert.Equal(("config/enemyConfig.json", "$.bosses[0].bossSetup.skills[1]"), (fault.File, fault.Path));
        Assert.Contains("missing", fault.Message);
    }

    [Theory]
    // base, percent per level, level → value
    [InlineData(10, 5f, 3, 11)]
    [InlineData(4, 12.5f, 2, 5)]
    [InlineData(7, 0f, 9, 7)]
    public void Armour_and_regeneration_grow_by_their_percent_per_level_rounded_down(int value, float boost, int level, int expected)
    {
        // The second row shows that the full level counts: two steps of 12.5 percent take 4 to 5,
        // while one step would give 4.5, rounded down to 4.
        var p = new BossPrototype { armor = value, reg = value, bossLevelupData = { armorBoost = boost, regBoost = boost } };
        Assert.Equal(expected, p.GetArmor(level));
        Assert.Equal(expected, p.GetReg(level));
    }
}
