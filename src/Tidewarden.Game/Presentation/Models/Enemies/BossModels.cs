/*
 * Builds the five boss hulls as EnemyModel objects, each from a fixed point, a callback that draws
 * into a MeshBuilder, and three muzzle positions. Z runs along the hull with the bow at +Z, Y is
 * up, and profile points are (z, y) pairs given a thickness across X. Four of the methods keep the
 * positions of their weapons in a local array that both the callback and the muzzles read, so
 * picture and firing points move together; BossSwift writes its muzzles out separately. Details
 * are sized a little larger than the hull radius so that they show on its surface.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models.Enemies;

/// <summary>
/// The five bosses: darker and twice the size of the line boats, each with a shape of its own, and their three
/// extra muzzles where the skills fire from (turret barrels, laser lenses, lanterns, fins, funnels).
/// </summary>
internal static class BossModels
{
    /// <summary>The cannon boss: a gunmetal battleship of a submarine with three twin turrets and a high bridge.</summary>
    public static EnemyModel BossCannon()
    {
        var hue = EnemyHue.Of("#3A434E");
        // Z positions of the turrets, one ahead of the bridge and two behind it. Drawing and
        // muzzles both read this array, and its order is the order of the muzzles.
        float[] turrets = [3.4f, -1.5f, -3.5f];
        return new EnemyModel(new Vector3(0, 2.5f, 1.0f), b =>
        {
            b.AddSpindle(HullShapes.Cigar(11f, 1.1f, 0.16f, 0.26f, 0.16f), 10, hue.hull);
            foreach (var z in new[] { -2.5f, 0.2f, 2.4f }) b.AddBand(z, 0.16f, 1.16f, 10, hue.dark);
            // The deck strip covers z from -4.2 to 4.0 and so runs under all three turret bases; a
            // turret moved beyond that range would lose its footing where the hull narrows.
            b.AddBox(new Vector3(0, 1.05f, -0.1f), new Vector3(1.0f, 0.18f, 8.2f), hue.light);
            b.AddSail(-0.2f, 2.1f, 0.9f, 2.3f, 0.7f, hue.dark, 0.12f);
            b.AddBox(new Vector3(0, 2.32f, 0.95f), new Vector3(0.9f, 0.1f, 2.2f), hue.light);
            // The lit window band is 0.74 wide against the bridge's 0.7, which leaves 0.02 showing
            // on either side; at equal width the faces would coincide and flicker.
            b.AddBox(new Vector3(0, 1.8f, 1.3f), new Vector3(0.74f, 0.16f, 1.5f), EnemyHue.Lamp);
            b.AddRod(new Vector3(0, 2.3f, 0.4f), new Vector3(0, 3.3f, 0.4f), 0.05f, 5, hue.dark);
            b.AddBox(new Vector3(0, 3.0f, 0.4f), new Vector3(0.06f, 0.06f, 0.9f), hue.dark);
            foreach (var z in turrets) AddTurret(b, z, hue);
            b.AddCrossTail(-5.55f, 1.2f, 0.9f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -5.55f), 0.9f, 5, EnemyHue.Brass);
            b.AddPortholes(0.15f, 1.12f, 0.09f, -4f, -2.8f, -0.6f, 0.8f, 3f, 4f);
        })
        {
            // Each muzzle lies midway between the ends of a turret's two barrels: the turret at z
            // = 3.4 fires from (0, 2.3, 4.45). The height 1.25 must match the one in AddTurret.
            muzzles = [.. turrets.Select(z => new Vector3(0, 1.25f + TurretReach, z + TurretReach))],
        };
    }

    /// <summary>
    /// How far the barrel ends lie above y = 1.25 and ahead of the turret's centre. BossCannon uses
    /// it for the muzzles too, so a change lengthens the barrels and moves the shots with them.
    /// </summary>
    private const float TurretReach = 1.05f;

    private static void AddTurret(MeshBuilder b, float z, EnemyHue hue)
    {
        b.AddCylinder(new Vector3(0, 1.0f, z), 0.5f, 0.46f, 0.25f, 10, hue.dark);
        // The housing spans y 1.22 to 1.62 and sinks 0.03 into the base, whose top is at 1.25, so
        // no gap opens between them.
        b.AddBox(new Vector3(0, 1.42f, z - 0.05f), new Vector3(0.8f, 0.4f, 0.95f), hue.hull);
        // The barrels start inside the housing and climb 0.95 over a run of 0.85, about 48 degrees
        // upwards.
        foreach (var x in new[] { -0.18f, 0.18f })
            b.AddRod(new Vector3(x, 1.35f, z + 0.2f), new Vector3(x, 1.25f + TurretReach, z + TurretReach), 0.08f, 6, hue.dark);
    }

    /// <summary>The laser boss: a faceted crimson hull with a keel of red light and three lens domes along its back.</summary>
    public static EnemyModel BossLaser()
    {
        var hue = EnemyHue.Of("#4F2432");
        var glow = Color.Hex("#B8323C");
        float[] lenses = [-2.6f, 0f, 2.6f];
        return new EnemyModel(new Vector3(0, 2.2f, 0f), b =>
        {
            b.AddSpindle([new(0.15f, -5f), new(0.6f, -4.3f), new(0.95f, -2.8f), new(1.05f, -1f), new(1.05f, 1.4f), new(0.8f, 3.4f),
                new(0.4f, 4.6f), new(0f, 5.3f)], 6, hue.hull, flatFlanks: false);
            // The red light is a belt near mid-height: its half-width of 1.08 just passes the
            // hull's largest radius of 1.05, so a thin line glows along the flanks.
            b.AddBox(new Vector3(0, -0.05f, 0.2f), new Vector3(2.16f, 0.1f, 6.4f), glow);
            b.AddProfile([new(-4f, 0.7f), new(4.2f, 0.7f), new(3.2f, 1.05f), new(-3.4f, 1.05f)], 0.5f, hue.dark);
            // Each emitter is stacked upwards with overlaps: housing 0.9 to 1.2, glass dome up to
            // 1.63, barrel 1.4 to 1.9, and a red bead whose top at 2.11 meets the muzzle height of
            // 2.1.
            foreach (var z in lenses)
            {
                b.AddCylinder(new Vector3(0, 0.9f, z), 0.5f, 0.42f, 0.3f, 8, hue.dark);
                b.AddSphere(new Vector3(0, 1.25f, z), 0.38f, 1, EnemyHue.Glass);
                b.AddCylinder(new Vector3(0, 1.4f, z), 0.13f, 0.11f, 0.5f, 6, hue.light);
                b.AddSphere(new Vector3(0, 1.95f, z), 0.16f, 1, EnemyHue.Danger);
            }

            // The fin is drawn hanging straight down, then rolled about the hull's axis by about
            // 26 degrees to either side; a positive lean swings it towards +X.
            foreach (var lean in new[] { -0.45f, 0.45f })
                b.With(Matrix4x4.CreateRotationZ(lean),
                    () => b.AddProfile([new(0.5f, -0.6f), new(2.2f, -0.6f), new(0.8f, -1.8f), new(0.2f, -1.6f)], 0.07f, hue.dark));
            b.AddProfile([new(-5.1f, 0f), new(-4.2f, 0f), new(-4.9f, 1.5f), new(-5.5f, 1.6f)], 0.08f, hue.dark);
            b.AddProfile([new(-5.1f, 0f), new(-4.3f, 0f), new(-5f, -1.1f), new(-5.4f, -1.1f)], 0.08f, hue.dark);
            b.AddRod(new Vector3(0, 0, -4.8f), new Vector3(0, 0, -5.35f), 0.35f, 8, hue.dark, 0.28f);
            b.AddSideLight(0.35f, 4.1f, 0.1f, 0.6f, EnemyHue.Danger);
        })
        {
            muzzles = [.. lenses.Select(z => new Vector3(0, 2.1f, z))],
        };
    }

    /// <summary>The ghost boss: the indigo wreck of a galleon-like hull with broken masts, tattered pale sails and hanging lanterns.</summary>
    public static EnemyModel BossGhost()
    {
        var hue = EnemyHue.Of("#2D3354");
        var sail = Color.Hex("#9FB3C8").WithAlpha(0.55f);
        var lantern = Color.Hex("#BFEFFF");
        // Centres of the three lanterns, which serve unchanged as the muzzles, so shots leave from
        // inside the light.
        Vector3[] lanterns = [new(0, 2.5f, 2.9f), new(0, 1.2f, -0.1f), new(0, 2.4f, -3.6f)];
        return new EnemyModel(new Vector3(0, 3.6f, 0.9f), b =>
        {
            b.AddSpindle(HullShapes.Cigar(10f, 1.05f, 0.2f, 0.26f, 0.3f), 10, hue.hull);
            b.AddProfile([new(-5.2f, 0.2f), new(-3.2f, 0.6f), new(-3f, 1.9f), new(-4.6f, 2.2f), new(-5.3f, 1.3f)], 1.2f, hue.dark);
            b.AddProfile([new(3.2f, 0.6f), new(4.6f, 0.4f), new(5.6f, 1.3f), new(4.2f, 1.5f)], 0.9f, hue.dark);
            foreach (var (foot, top) in new[] { (new Vector3(0, 0.9f, 0.9f), new Vector3(0, 4.1f, 1.1f)), (new Vector3(0, 0.9f, -1.6f), new Vector3(0, 3.3f, -1.9f)) })
            {
                b.AddRod(foot, top, 0.09f, 6, hue.light, 0.06f);
                // The yards come out at y = 3.75 and 2.95, just above the upper edges of the sails
                // at 3.6 and 2.85. The sails have fixed coordinates, so a moved mast needs its
                // sail moved by hand.
                b.AddBox(new Vector3(0, top.Y - 0.35f, top.Z), new Vector3(0.08f, 0.08f, 1.9f), hue.light);
            }

            b.AddProfile([new(0.15f, 3.6f), new(2.0f, 3.6f), new(1.85f, 2.6f), new(1.4f, 2.2f), new(1.1f, 2.55f), new(0.7f, 1.9f),
                new(0.4f, 2.35f), new(0.1f, 2.1f)], 0.05f, sail, 0.12f);
            b.AddProfile([new(-2.7f, 2.85f), new(-1.0f, 2.85f), new(-1.15f, 1.9f), new(-1.5f, 2.3f), new(-1.9f, 1.6f), new(-2.3f, 2.1f),
                new(-2.6f, 1.8f)], 0.05f, sail, 0.12f);
            foreach (var z in new[] { -2.2f, -1.4f, -0.6f, 0.2f, 1.0f, 1.8f })
                b.AddBox(new Vector3(0, -0.05f, z), new Vector3(2.16f, 1.5f, 0.12f), hue.light);
            foreach (var light in lanterns)
            {
                b.AddRod(light + new Vector3(0, 0.5f, 0), light, 0.03f, 4, hue.light);
                b.AddBox(light, new Vector3(0.3f, 0.4f, 0.3f), lantern);
                b.AddBox(light + new Vector3(0, 0.24f, 0), new Vector3(0.36f, 0.08f, 0.36f), hue.dark);
            }

            foreach (var z in new[] { -3.1f, 2.6f }) b.AddSideLight(0.05f, z, 0.12f, 1.06f, lantern);
            b.AddPropeller(new Vector3(0, 0, -5f), 0.85f, 3, EnemyHue.Brass);
        })
        {
            muzzles = lanterns,
        };
    }

    /// <summary>The swift boss: a long, dark shark of a boat with a tall dorsal fin, a crescent tail and red eyes.</summary>
    public static EnemyModel BossSwift()
    {
        var hue = EnemyHue.Of("#1F3A55");
        return new EnemyModel(new Vector3(0, 2.2f, 0.1f), b =>
        {
            b.AddSpindle([new(0.15f, -6f), new(0.35f, -5f), new(0.7f, -3.5f), new(0.9f, -1.5f), new(0.9f, 0.8f), new(0.72f, 3f),
                new(0.42f, 4.8f), new(0.12f, 5.8f), new(0f, 6.1f)], 10, hue.hull, width: 0.9f);
            b.AddBox(new Vector3(0, -0.42f, 0.4f), new Vector3(1.5f, 0.2f, 6.5f), hue.light);
            b.AddProfile([new(-1.1f, 0.6f), new(1.4f, 0.6f), new(-0.5f, 2.3f), new(-1.05f, 2.25f)], 0.1f, hue.dark);
            // One outline makes both tail lobes: down to y = -1.4, back to the notch at z = -6.2,
            // then up to the taller lobe at 2.15.
            b.AddProfile([new(-5.6f, -0.1f), new(-6.4f, -1.4f), new(-6.75f, -1.3f), new(-6.2f, 0.05f), new(-7.1f, 2.1f), new(-6.7f, 2.15f),
                new(-5.5f, 0.3f)], 0.1f, hue.dark);
            b.AddProfile([new(-3.6f, 0.45f), new(-2.9f, 0.45f), new(-3.5f, 1.0f), new(-3.75f, 0.95f)], 0.06f, hue.dark);
            foreach (var lean in new[] { -0.5f, 0.5f })
                b.With(Matrix4x4.CreateRotationZ(lean),
                    () => b.AddProfile([new(1.2f, -0.4f), new(2.5f, -0.4f), new(0.7f, -2.0f), new(0.35f, -1.85f)], 0.07f, hue.dark));
            // The gill slits keep one width while the hull tapers, so the foremost stands out
            // furthest.
            foreach (var z in new[] { 3.1f, 3.4f, 3.7f }) b.AddBox(new Vector3(0, 0.05f, z), new Vector3(1.35f, 0.45f, 0.06f), hue.dark);
            b.AddSideLight(0.28f, 4.7f, 0.1f, 0.45f, EnemyHue.Danger);
        })
        {
            // Dorsal fin tip, the middle between the two side fins, and upper tail lobe. These
            // repeat the profile numbers by hand, so reshaping a fin means adjusting its muzzle as
            // well.
            muzzles = [new(0, 2.2f, -0.5f), new(0, -1.5f, 1.8f), new(0, 2.0f, -6.8f)],
        };
    }

    /// <summary>The weak boss: a bloated, patched old whale of a hull, leaking pipes along its back and a squat funnel.</summary>
    public static EnemyModel BossWeak()
    {
        var hue = EnemyHue.Of("#4E3427");
        var patch = Color.Hex("#7A6040");
        // The first entry is the main funnel and the other two are pipe mouths; the drawing below
        // relies on that order.
        Vector3[] funnels = [new(0, 2.55f, -0.6f), new(0, 2.0f, 1.9f), new(0, 1.9f, -2.6f)];
        return new EnemyModel(new Vector3(0, 2.6f, -0.6f), b =>
        {
            b.AddSpindle(HullShapes.Cigar(10.4f, 1.4f, 0.26f, 0.3f, 0.24f), 10, hue.hull);
            b.AddBox(new Vector3(0, 0.5f, -1.8f), new Vector3(2.72f, 0.6f, 0.9f), patch);
            b.AddBox(new Vector3(0, -0.45f, 1.1f), new Vector3(2.72f, 0.5f, 1.3f), hue.dark);
            b.AddBox(new Vector3(0, 0.2f, 2.9f), new Vector3(2.66f, 0.4f, 0.6f), patch);
            b.AddSail(-1.3f, 0.2f, 1.1f, 2.0f, 0.7f, hue.dark, 0.08f);
            // The main funnel ends at y = 2.45, 0.1 below its muzzle. Its position is written out
            // here and does not follow the array.
            b.AddCylinder(new Vector3(0, 1.9f, -0.6f), 0.3f, 0.36f, 0.55f, 8, patch);
            // Skips the main funnel, which is already drawn. Each remaining pipe rises vertically
            // from y = 1.1 to its muzzle, with a wider collar that ends 0.02 above it.
            foreach (var end in funnels.Skip(1))
            {
                var foot = end with { Y = 1.1f };
                b.AddRod(foot, end, 0.12f, 6, hue.light);
                b.AddCylinder(end - new Vector3(0, 0.1f, 0), 0.18f, 0.2f, 0.12f, 6, hue.dark);
            }

            b.AddRod(new Vector3(0, 1.35f, -3.3f), new Vector3(0, 1.35f, 3.2f), 0.1f, 6, hue.light);
            b.AddCrossTail(-5.2f, 1.25f, 0.85f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -5.18f), 0.9f, 3, EnemyHue.Brass);
            b.AddPortholes(0.05f, 1.41f, 0.1f, -3f, 0.2f, 3.4f);
        })
        {
            muzzles = funnels,
        };
    }
}
