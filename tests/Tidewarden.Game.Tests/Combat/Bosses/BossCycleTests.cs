/*
 * Follows a boss's skill sequence and its sideways movement over simulated time. The scene is
 * built with a cycle of three one-second skills, A, B and C, and each test spawns its own boss in
 * an arena. The sequence tests record which skill starts when, sometimes after setting health
 * directly to trigger the ultimate. The movement tests place the boss near an edge and check when
 * it turns, how long it stands and how it leaves.
 */
using System.Numerics;
using Tidewarden.Game.Combat.Bosses;
using Tidewarden.Game.Combat.Enemies;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.Bosses;

[Collection(SceneCollection.Name)]
public sealed class BossCycleTests() : SceneTestBase(BossContent.WithCycle(
    BossContent.Skill("A", 1f), BossContent.Skill("B", 1f), BossContent.Skill("C", 1f)))
{
    private const float Frame = GameSceneFixture.FrameSeconds;

    [Fact]
    public void The_show_up_is_followed_by_a_rest_between_every_two_skills_of_the_cycle_each_for_its_duration()
    {
        var boss = new BossArena(Game).SpawnAt(new Vector3(0f, -6f, 0f));

        var seen = BossArena.RecordSkills(boss, Game, 6.2f);

        Assert.Equal(["show", "rest", "A", "rest", "B", "rest", "C", "rest", "A"], seen.Select(s => s.id));
        // Seconds from the show-up's start at which each skill begins: the durations 1, 0.5, 1, 0.5 … added up. A skill
        // ends on the first frame at or after its end time, so each start may come up to a frame later than the last.
        float[] starts = [0f, 1f, 1.5f, 2.5f, 3f, 4f, 4.5f, 5.5f, 6f];
        // The window widens with the index: the show-up may be half a frame off either way, while
        // the ninth skill may start up to 8.5 frames after its nominal 6 seconds.
        for (var i = 0; i < starts.Length; i++)
            Assert.InRange(seen[i].at - seen[0].at, starts[i] - 0.5f * Frame, starts[i] + (i + 0.5f) * Frame);
    }

    [Fact]
    public void Falling_below_half_health_during_a_skill_runs_the_ultimate_after_it_then_a_rest_then_the_next_skill_and_only_once()
    {
        var boss = new BossArena(Game).SpawnAt(new Vector3(0f, -6f, 0f));
        Game.RunUntil(() => boss.bossAi!.currentSkill?.proto.id == "B", 300, "skill B");
        // Health is written directly, so no hit is involved. 400 lies below the half mark of 500,
        // and skill B still runs to its end before the ultimate starts.
        boss.health!.hp = 400;

        var seen = BossArena.RecordSkills(boss, Game, 6.2f).Select(s => s.id);
        Assert.Equal(["B", "ultra", "rest", "C", "rest", "A", "rest", "B"], seen);

        // Health is still below half and drops further, yet five more seconds of cycling must not
        // bring the ultimate back.
        boss.health.hp = 100;
        Assert.DoesNotContain("ultra", BossArena.RecordSkills(boss, Game, 5f).Select(s => s.id));
    }

    [Theory]
    [InlineData(500, false)] // exactly half is not below it
    [InlineData(499, true)]
    public void The_ultimate_waits_for_health_strictly_below_half(int hp, bool queued)
    {
        var boss = new BossArena(Game).SpawnAt(new Vector3(0f, -6f, 0f));
        boss.health!.hp = hp;
        // The show-up lasts 1 second, so 1.2 seconds reaches the skill after it and stops before
        // that one can end.
        var seen = BossArena.RecordSkills(boss, Game, 1.2f).Select(s => s.id).ToList();

        Assert.Equal(queued ? ["show", "ultra"] : ["show", "rest"], seen);
    }

    [Fact]
    public void A_boss_takes_the_armour_and_regeneration_of_its_level_from_its_boss_prototype()
    {
        var arena = new BossArena(Game);
        var boss = (Boss)arena.Arena.Spawn(BossContent.BossId);
        var p = (BossPrototype)EnemyService.instance.GetPrototype(boss)!;

        // The expected values come from the prototype's own level formula, so this checks that
        // spawning applies it. The later check for values above zero keeps two zeros from passing
        // as a match.
        Assert.Equal(p.GetArmor(boss.enemyLevel), boss.health!.armor);
        Assert.Equal(p.GetReg(boss.enemyLevel), boss.health.reg);
        Assert.True(boss.health.armor > 0 && boss.health.reg > 0, "the shipped boss has both");
    }

    [Theory]
    // x, going right, turns back
    [InlineData(6f, true, true)] // 4 inside the right bound, beyond the 4.1 margin
    [InlineData(5.8f, true, false)]
    [InlineData(-6f, false, true)]
    [InlineData(-5.8f, false, false)]
    [InlineData(6f, false, false)] // heading away from the near edge
    public void A_moving_boss_turns_back_near_the_edge_it_heads_for(float x, bool goingRight, bool turns)
    {
        var boss = new BossArena(Game).SpawnAt(new Vector3(x, -6f, 0f));
        boss.move!.Speed = 1f;
        boss.bossMove!.goingRight = goingRight;
        boss.move.dir = goingRight ? Vector3.UnitX : -Vector3.UnitX;

        // The call both answers and acts: when it returns true it has already put the boss into
        // its turn. At 5.8 the distance to the edge is 4.2, just outside the margin.
        Assert.Equal(turns, boss.bossAi!.CheckTurnDirection());
        Assert.Equal(turns, boss.bossMove.isTurning);
    }

    [Fact]
    public void A_turning_boss_stands_still_for_three_seconds_then_goes_back_at_its_old_speed()
    {
        var boss = new BossArena(Game).SpawnAt(new Vector3(6f, -6f, 0f));
        boss.move!.Speed = 1.5f;
        boss.move.dir = Vector3.UnitX;
        // One frame is enough to start the turn. The position is read after it, so movement within
        // that frame does not count against standing still.
        Game.Step();
        var x = boss.move.transform.position.X;
        Assert.True(boss.bossMove!.isTurning);

        Game.StepSeconds(2.9f);
        Assert.Equal(x, boss.move.transform.position.X, 3);
        Assert.Equal(0f, boss.move.Speed);

        // This brings the total to 4 seconds: 3 standing and about 1 moving at 1.5 per second. The
        // boss should be some 1.5 to the left, well past the 0.5 asked for below.
        Game.StepSeconds(1.1f);
        Assert.False(boss.bossMove.isTurning);
        Assert.False(boss.bossMove.goingRight);
        Assert.Equal(1.5f, boss.move.Speed);
        Assert.True(boss.move.transform.position.X < x - 0.5f, "it travels left again");
    }
}
