/*
 * Assembles the wave submarines from overlapping solids. Each method picks a hue and returns an
 * EnemyModel whose muzzle is fixed at once, while the hull is a callback that adds its pieces to
 * whatever MeshBuilder it is later given. EnemyModels runs it when the mesh is first needed, or
 * again to merge the hull into another builder. The mesh's extent along Z counts as the kind's
 * length, so a piece pushed past nose or tail shrinks the rest when the model is scaled to a given
 * length.
 */
using System.Numerics;

namespace Tidewarden.Game.Presentation.Models.Enemies;

/// <summary>The plain submarines of the waves, from the small and the slim to the veteran's plated hull.</summary>
internal static class SubmarineModels
{
    /// <summary>The line submarine: a steel cigar with a tall sail, a cross tail and a brass screw.</summary>
    public static EnemyModel Normal()
    {
        var hue = EnemyHue.Of("#5C6B7A");
        // The muzzle sits on top of the sail: the rake is 1.3 × 0.15 = 0.195, so the sail's top
        // runs from about −0.09 to 0.955 and z 0.45 is near its middle. Move both together.
        return new EnemyModel(new Vector3(0, 1.15f, 0.45f), b =>
        {
            b.AddSpindle(HullShapes.Cigar(6f, 0.55f), 8, hue.hull);
            b.AddBox(new Vector3(0, 0.52f, 0.2f), new Vector3(0.3f, 0.08f, 3.4f), hue.light);
            // The foot at 0.4 lies inside the hull's 0.55 radius, so no gap opens where the sail
            // meets the rounded back.
            b.AddSail(-0.15f, 1.15f, 0.4f, 1.15f, 0.32f, hue.dark);
            b.AddPlate([new(-0.42f, 0.55f), new(0.42f, 0.55f), new(0.3f, 0.85f), new(-0.3f, 0.85f)], 0.05f, 0.86f, hue.dark);
            b.AddPeriscope(0.75f, 1.15f, 0.35f, hue.dark);
            b.AddCrossTail(-2.95f, 0.6f, 0.5f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -2.98f), 0.42f, 4, EnemyHue.Brass);
            b.AddPortholes(-0.1f, 0.56f, 0.07f, 0.4f);
        });
    }

    /// <summary>The fast one: long, thin and pointed, a swept fin for a sail and a light stripe down its flank.</summary>
    public static EnemyModel Fast()
    {
        var hue = EnemyHue.Of("#3FA7D6");
        return new EnemyModel(new Vector3(0, 0.85f, -0.2f), b =>
        {
            b.AddSpindle([new(0.05f, -3.2f), new(0.2f, -2.6f), new(0.36f, -1.7f), new(0.38f, -0.6f), new(0.36f, 0.9f), new(0.28f, 2f),
                new(0.14f, 2.8f), new(0f, 3.3f)], 8, hue.hull);
            // 0.78 wide against a hull at most 2 × 0.38 = 0.76 across, so one box through the
            // middle shows as a stripe on both flanks.
            b.AddBox(new Vector3(0, 0.06f, 0.2f), new Vector3(0.78f, 0.07f, 3.6f), hue.light);
            b.AddProfile([new(-0.7f, 0.25f), new(0.5f, 0.25f), new(-0.15f, 0.85f), new(-0.55f, 0.85f)], 0.18f, hue.dark);
            b.AddProfile([new(-3.3f, 0.05f), new(-2.55f, 0.05f), new(-3.05f, 0.72f), new(-3.35f, 0.72f)], 0.05f, hue.dark);
            b.AddProfile([new(-3.2f, -0.05f), new(-2.7f, -0.05f), new(-3.1f, -0.4f), new(-3.3f, -0.4f)], 0.05f, hue.dark);
            b.AddPlate([new(0f, 0.6f), new(0.95f, -0.5f), new(0.95f, -0.75f), new(0f, -0.2f), new(-0.95f, -0.75f), new(-0.95f, -0.5f)],
                0.04f, -0.1f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -3.22f), 0.3f, 3, EnemyHue.Brass);
            // The hull has narrowed to a radius of about 0.23 at z 2.3, so a half width of 0.26 is
            // enough to show on both flanks; one smaller than the hull would be buried.
            b.AddPortholes(0.05f, 0.26f, 0.06f, 2.3f);
        });
    }

    /// <summary>The weak one: a short, patched old tub with a bent periscope.</summary>
    public static EnemyModel Weak()
    {
        var hue = EnemyHue.Of("#8A7A5C");
        return new EnemyModel(new Vector3(0, 0.85f, 0f), b =>
        {
            b.AddSpindle(HullShapes.Cigar(4.2f, 0.5f, 0.26f, 0.3f, 0.22f), 8, hue.hull);
            // The patches are boxes pushed right through the hull. Their half widths, 0.5 here and
            // 0.49 below, pass its flat flanks, which lie at about 0.5 × cos 22.5° = 0.46.
            b.AddBox(new Vector3(0, 0.18f, -0.55f), new Vector3(1.0f, 0.3f, 0.5f), hue.dark);
            b.AddBox(new Vector3(0, -0.22f, 0.6f), new Vector3(0.98f, 0.22f, 0.38f), hue.light);
            b.AddSail(-0.5f, 0.45f, 0.35f, 0.85f, 0.3f, hue.dark, 0.1f);
            b.AddPeriscope(-0.1f, 0.85f, 0.3f, hue.dark);
            b.AddCrossTail(-2.15f, 0.42f, 0.35f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -2.15f), 0.32f, 2, EnemyHue.Brass);
            b.AddPortholes(0.02f, 0.51f, 0.07f, 0.95f, 1.35f);
        });
    }

    /// <summary>The common gunboat: an olive hull with a deck gun cocked up ahead of its sail.</summary>
    public static EnemyModel Common()
    {
        var hue = EnemyHue.Of("#5E6B47");
        // The muzzle repeats the far end of the gun barrel, (0, 1.2, 2.05); change only one and
        // shots no longer leave the barrel's mouth.
        return new EnemyModel(new Vector3(0, 1.2f, 2.05f), b =>
        {
            b.AddSpindle(HullShapes.Cigar(5.6f, 0.52f), 8, hue.hull);
            b.AddBox(new Vector3(0, 0.5f, 0.4f), new Vector3(0.36f, 0.1f, 3.8f), hue.light);
            b.AddCylinder(new Vector3(0, 0.48f, 1.5f), 0.22f, 0.18f, 0.22f, 8, hue.dark);
            b.AddRod(new Vector3(0, 0.62f, 1.5f), new Vector3(0, 1.2f, 2.05f), 0.07f, 6, hue.dark);
            b.AddSail(-0.9f, 0.4f, 0.4f, 1.0f, 0.3f, hue.dark);
            b.AddBox(new Vector3(0, 1.02f, -0.27f), new Vector3(0.36f, 0.06f, 1.0f), hue.light);
            b.AddCrossTail(-2.75f, 0.55f, 0.45f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -2.8f), 0.4f, 3, EnemyHue.Brass);
            b.AddPortholes(-0.08f, 0.53f, 0.065f, -0.6f, 0.5f);
        });
    }

    /// <summary>The veteran: a big rust-red hull in bands of plating, a tall bridge and a pennant.</summary>
    public static EnemyModel Veteran()
    {
        var hue = EnemyHue.Of("#7A3B3B");
        return new EnemyModel(new Vector3(0, 1.4f, 0f), b =>
        {
            b.AddSpindle(HullShapes.Cigar(6.8f, 0.62f), 8, hue.hull);
            // A band keeps one radius, so it belongs on the straight middle, here z −1.36 to 2.04;
            // further out the hull tapers and would leave a gap under it.
            foreach (var z in new[] { -1f, 0.3f, 1.6f }) b.AddBand(z, 0.12f, 0.66f, 8, hue.dark);
            b.AddSail(-0.7f, 0.75f, 0.45f, 1.35f, 0.36f, hue.dark, 0.12f);
            b.AddBox(new Vector3(0, 1.38f, 0.02f), new Vector3(0.44f, 0.07f, 1.3f), hue.light);
            b.AddRod(new Vector3(0, 1.35f, -0.4f), new Vector3(0, 2.05f, -0.4f), 0.035f, 5, hue.dark);
            b.AddProfile([new(-0.42f, 1.72f), new(-0.42f, 2.02f), new(-1.05f, 1.9f), new(-0.85f, 1.86f)], 0.03f, EnemyHue.Danger);
            b.AddCylinder(new Vector3(0, 0.55f, -1.9f), 0.2f, 0.16f, 0.18f, 8, hue.dark);
            // This stern gun is only for show: the muzzle is at the bridge roof and no extra
            // muzzles are set.
            b.AddRod(new Vector3(0, 0.68f, -1.9f), new Vector3(0, 1.05f, -1.45f), 0.06f, 6, hue.dark);
            b.AddCrossTail(-3.35f, 0.68f, 0.55f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -3.38f), 0.48f, 4, EnemyHue.Brass);
            b.AddPortholes(-0.05f, 0.63f, 0.07f, -0.5f, 0.9f, 2.2f);
        });
    }

    /// <summary>The micro drone: a dart-sized hunter with cross fins and a red eye.</summary>
    public static EnemyModel Micro()
    {
        var hue = EnemyHue.Of("#4E8591");
        return new EnemyModel(new Vector3(0, 0.3f, 0.3f), b =>
        {
            b.AddSpindle([new(0.05f, -0.85f), new(0.17f, -0.6f), new(0.24f, -0.2f), new(0.24f, 0.3f), new(0.16f, 0.7f), new(0f, 0.95f)], 6,
                hue.hull);
            // The span of 0.36 carries the fins clear of the hull, whose radius is at most 0.24.
            b.AddCrossTail(-0.9f, 0.36f, 0.3f, hue.dark);
            b.AddProfile([new(-0.1f, 0.15f), new(0.35f, 0.15f), new(0.1f, 0.36f), new(-0.05f, 0.36f)], 0.06f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -0.88f), 0.18f, 3, EnemyHue.Brass);
            b.AddSideLight(0.04f, 0.62f, 0.05f, 0.19f, EnemyHue.Danger);
        });
    }

    /// <summary>The tiny one: a round bathysphere with a glass eye, a little screw and two claws.</summary>
    public static EnemyModel Tiny()
    {
        var hue = EnemyHue.Of("#9A8A3E");
        return new EnemyModel(new Vector3(0, 0.95f, 0f), b =>
        {
            b.AddSphere(Vector3.Zero, 0.62f, 1, hue.hull);
            b.AddBand(0f, 0.07f, 0.64f, 8, hue.dark);
            b.AddSphere(new Vector3(0, 0.08f, 0.42f), 0.34f, 1, EnemyHue.Glass);
            // The lamp reaches z 0.66 + 0.12 = 0.78, just past the glass at 0.42 + 0.34 = 0.76, so
            // its glow pokes out of the eye instead of being swallowed.
            b.AddSphere(new Vector3(0, 0.1f, 0.66f), 0.12f, 0, EnemyHue.Lamp);
            b.AddRod(new Vector3(0, 0.5f, -0.1f), new Vector3(0, 0.92f, -0.15f), 0.03f, 4, hue.dark);
            b.AddSphere(new Vector3(0, 0.95f, -0.15f), 0.07f, 0, EnemyHue.Danger);
            b.AddProfile([new(-0.5f, 0.3f), new(-0.3f, 0.3f), new(-0.75f, 0.7f), new(-0.85f, 0.65f)], 0.05f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -0.66f), 0.3f, 3, EnemyHue.Brass);
            // Both rods lie on the centre line and share the elbow at (0, −0.75, 0.55), so move
            // that point in both.
            b.AddRod(new Vector3(0, -0.45f, 0.2f), new Vector3(0, -0.75f, 0.55f), 0.05f, 4, hue.dark);
            b.AddRod(new Vector3(0, -0.75f, 0.55f), new Vector3(0, -0.6f, 0.8f), 0.045f, 4, hue.dark);
        });
    }
}
