/*
 * Compares the trigger enters that the physics step reports with those found by testing each pair
 * of volumes directly. A seeded field of spheres and boxes is scattered anew for six steps; after
 * each step AllPairs gives the pairs that touch now, and those not touching before are the
 * expected enters. Each object's Numbered component writes its number and the other's into one
 * shared list. That number equals the collider's index, so both sides name pairs alike.
 */
using System.Numerics;
using Tidewarden.Engine.Physics;

namespace Tidewarden.Engine.Tests.Physics;

public class BroadPhaseTests
{
    private sealed class Numbered : Component
    {
        public int number;
        public List<(int receiver, int other)> reports = null!;

        /// <summary>
        /// The receiver comes first, so the two reports of a pair mirror each other. Each volume in
        /// the field needs a Numbered, or the lookup here fails.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) =>
            reports.Add((number, other.GetComponent<Numbered>()!.number));
    }

    // Fields: many small volumes; small volumes crossed by long bars and huge boxes (checked outside the grid);
    // and points (zero size) among a few large volumes, which shrinks the grid's cells to almost nothing.
    [Theory]
    [InlineData(11, 300, 0.0f, 0.0f)]
    [InlineData(12, 300, 0.05f, 0.0f)]
    [InlineData(13, 200, 0.3f, 0.6f)]
    public void The_grid_reports_exactly_the_enters_that_testing_all_pairs_finds(
        int seed, int volumes, float bigShare, float pointShare)
    {
        var field = new PhysicsField();
        var random = new SeededRandom(seed);
        var reports = new List<(int receiver, int other)>();
        var colliders = new List<Collider>();
        for (var i = 0; i < volumes; i++)
        {
            var go = field.scene.CreateObject($"v{i}");
            go.AddComponent(new Numbered { number = i, reports = reports });
            colliders.Add(MakeVolume(go, random, bigShare, pointShare));
        }

        var touching = new HashSet<(int, int)>();
        var totalEnters = 0;
        for (var step = 0; step < 6; step++)
        {
            Scatter(colliders, random);
            // Cleared and not replaced, because the components hold a reference to this very list.
            reports.Clear();
            field.Step();

            var nowTouching = AllPairs(colliders);
            // A pair that stays in touch gives no new enter. One with an inactive side leaves the
            // set, so it counts as an enter again once both are active and touch.
            var expected = nowTouching.Where(p => !touching.Contains(p)).ToHashSet();
            var reported = reports.Select(r => (Math.Min(r.receiver, r.other), Math.Max(r.receiver, r.other))).ToList();
            Assert.Equal(expected.OrderBy(p => p), reported.Distinct().OrderBy(p => p));
            // Each side is told once: every pair appears twice, once from each receiver.
            Assert.Equal(2 * expected.Count, reports.Count);
            Assert.Equal(reports.Count, reports.Distinct().Count());
            touching = nowTouching;
            totalEnters += expected.Count;
        }

        Assert.True(totalEnters > 50, $"the field should be busy enough to matter, had {totalEnters} enters");
    }

    private static Collider MakeVolume(GameObject go, SeededRandom random, float bigShare, float pointShare)
    {
        var roll = random.Value;
        // One roll picks the kind: with shares 0.3 and 0.6, below 0.3 is big, from there to 0.9 is
        // a point, and the rest are small.
        var big = roll < bigShare;
        var point = !big && roll < bigShare + pointShare;
        var scale = big ? random.Range(6f, 40f) : point ? 0f : random.Range(0.2f, 1.5f);
        if (random.Value < 0.5f)
        {
            var sphere = go.AddComponent<SphereCollider>();
            // The scale is a diameter here, to match the edge length of a box.
            sphere.radius = scale * 0.5f;
            return sphere;
        }

        var box = go.AddComponent<BoxCollider>();
        // Big boxes are long bars, like the kill zones and the water plane.
        box.size = big ? new Vector3(scale, random.Range(0.2f, 2f), 1f) : new Vector3(scale, scale * random.Range(0.3f, 2f), scale);
        box.center = new Vector3(random.Range(-0.3f, 0.3f), random.Range(-0.3f, 0.3f), 0);
        return box;
    }

    private static void Scatter(List<Collider> colliders, SeededRandom random)
    {
        foreach (var c in colliders)
        {
            var t = c.transform;
            t.localPosition = new Vector3(random.Range(-20f, 20f), random.Range(-12f, 12f), random.Range(-0.5f, 0.5f));
            t.localRotation = Quaternion.CreateFromYawPitchRoll(random.Range(-0.3f, 0.3f), random.Range(-0.3f, 0.3f), random.Range(-3.2f, 3.2f));
            t.localScale = new Vector3(random.Range(0.5f, 1.5f), random.Range(0.5f, 1.5f), 1f);
            // Now and then a volume sits a step out, as a pooled object waiting for reuse does.
            c.gameObject.SetActive(random.Value > 0.1f);
        }
    }

    private static HashSet<(int, int)> AllPairs(List<Collider> colliders)
    {
        var pairs = new HashSet<(int, int)>();
        // j starts after i, so each pair appears once as (lower, higher), the form the reports are
        // brought into before comparing.
        for (var i = 0; i < colliders.Count; i++)
        for (var j = i + 1; j < colliders.Count; j++)
        {
            var a = colliders[i];
            var b = colliders[j];
            if (a.isActiveAndEnabled && b.isActiveAndEnabled && a.Overlaps(b)) pairs.Add((i, j));
        }

        return pairs;
    }
}
