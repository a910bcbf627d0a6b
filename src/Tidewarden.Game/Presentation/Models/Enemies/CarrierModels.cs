using System.Numerics;
using Tidewarden.Engine;

namespace Tidewarden.Game.Presentation.Models.Enemies;

/// <summary>The hulls that carry something: laser drones, summoned escorts, treasure.</summary>
internal static class CarrierModels
{
    /// <summary>The glow of laser lenses, a hot pink against the dark magenta of the carriers.</summary>
    public static readonly Color LaserGlow = Color.Hex("#E0679A");

    private static readonly EnemyHue LaserHue = EnemyHue.Of("#6C3554");

    /// <summary>The laser carrier: a long magenta hull with an open bay amidships, from which its drones rise.</summary>
    public static EnemyModel Laser()
    {
        var hue = LaserHue;
        return new EnemyModel(new Vector3(0, 0.95f, 0.1f), b =>
        {
            b.AddSpindle(HullShapes.Cigar(6.6f, 0.6f, 0.2f, 0.3f, 0.16f), 8, hue.hull);
            b.AddBox(new Vector3(0, 0.62f, 0.1f), new Vector3(0.8f, 0.2f, 2.2f), hue.dark);
            b.AddProfile([new(1.1f, 0.68f), new(1.28f, 0.68f), new(1.75f, 1.22f), new(1.58f, 1.3f)], 0.78f, hue.light);
            b.AddProfile([new(-0.9f, 0.68f), new(-1.08f, 0.68f), new(-1.55f, 1.22f), new(-1.38f, 1.3f)], 0.78f, hue.light);
            b.AddCylinder(new Vector3(0, 0.6f, 0.1f), 0.26f, 0.22f, 0.22f, 8, LaserGlow);
            b.AddSail(-2.3f, -1.3f, 0.4f, 0.98f, 0.3f, hue.dark, 0.1f);
            b.AddCrossTail(-3.2f, 0.62f, 0.5f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -3.22f), 0.44f, 4, EnemyHue.Brass);
            b.AddPortholes(-0.1f, 0.61f, 0.065f, 1.6f, 2.2f);
        });
    }

    /// <summary>The laser drone: a small ball with fins and a lens on top that fires the beam straight up.</summary>
    public static EnemyModel LaserLauncher()
    {
        var hue = EnemyHue.Of(Color.Lerp(LaserHue.hull, Color.White, 0.12f));
        return new EnemyModel(new Vector3(0, 0.9f, 0), b =>
        {
            b.AddSphere(Vector3.Zero, 0.42f, 1, hue.hull);
            b.AddBand(0f, 0.06f, 0.44f, 8, hue.dark);
            b.AddCylinder(new Vector3(0, 0.3f, 0), 0.2f, 0.15f, 0.38f, 8, hue.dark);
            b.AddSphere(new Vector3(0, 0.74f, 0), 0.15f, 1, LaserGlow);
            b.AddCylinder(new Vector3(0, -0.64f, 0), 0f, 0.2f, 0.34f, 6, hue.dark);
            b.AddProfile([new(-0.3f, 0.1f), new(-0.75f, 0.45f), new(-0.8f, 0.25f), new(-0.35f, -0.15f)], 0.05f, hue.dark);
            b.AddProfile([new(0.3f, 0.1f), new(0.75f, 0.45f), new(0.8f, 0.25f), new(0.35f, -0.15f)], 0.05f, hue.dark);
        });
    }

    /// <summary>The summoner: a big violet mothership with a glass dome, three calling spires and a hangar mouth at its bow.</summary>
    public static EnemyModel Summoner()
    {
        var hue = EnemyHue.Of("#4F3D66");
        return new EnemyModel(new Vector3(0, 1.2f, 0.6f), b =>
        {
            b.AddSpindle([new(0.12f, -3.6f), new(0.45f, -3.1f), new(0.62f, -2.2f), new(0.72f, -0.8f), new(0.78f, 1f), new(0.72f, 2.4f),
                new(0.5f, 3.3f), new(0f, 3.7f)], 8, hue.hull);
            b.With(Matrix4x4.CreateScale(1f, 0.75f, 1.3f) * Matrix4x4.CreateTranslation(0, 0.55f, 0.6f),
                () => b.AddSphere(Vector3.Zero, 0.52f, 1, hue.light));
            b.AddSideLight(0.6f, 0.75f, 0.12f, 0.45f, EnemyHue.Lamp);
            b.AddBox(new Vector3(0, -0.3f, 2.85f), new Vector3(0.9f, 0.34f, 0.5f), EnemyHue.Glass);
            foreach (var (z, height) in new[] { (-1.6f, 0.75f), (-1.05f, 1.05f), (-0.5f, 0.75f) })
            {
                b.AddRod(new Vector3(0, 0.5f, z), new Vector3(0, 0.7f + height, z), 0.06f, 5, hue.dark, 0.02f);
                b.AddSphere(new Vector3(0, 0.7f + height, z), 0.08f, 0, Color.Hex("#B79BE6"));
            }

            b.AddCrossTail(-3.75f, 0.75f, 0.6f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -3.62f), 0.5f, 4, EnemyHue.Brass);
            b.AddPortholes(-0.15f, 0.79f, 0.07f, -2f, 1.6f, 2.3f);
        });
    }

    private static readonly Color Gold = Color.Hex("#FFC83D");

    /// <summary>The bonus boat: a short brown-gold hull with a treasure chest strapped to its back and gold portholes.</summary>
    public static EnemyModel Bonus()
    {
        var hue = EnemyHue.Of("#9C7E3C");
        var wood = Color.Hex("#7A5230");
        return new EnemyModel(new Vector3(0, 1.25f, 0f), b =>
        {
            b.AddSpindle(HullShapes.Cigar(4.6f, 0.5f, 0.24f, 0.3f, 0.18f), 8, hue.hull);
            b.AddBox(new Vector3(0, 0.72f, 0f), new Vector3(0.8f, 0.46f, 1.1f), wood);
            b.AddBox(new Vector3(0, 1.07f, 0f), new Vector3(0.86f, 0.24f, 1.16f), wood);
            b.AddBox(new Vector3(0, 0.95f, 0f), new Vector3(0.9f, 0.06f, 1.2f), Gold);
            foreach (var z in new[] { -0.36f, 0.36f }) b.AddBox(new Vector3(0, 0.85f, z), new Vector3(0.92f, 0.72f, 0.1f), Gold);
            b.AddBox(new Vector3(0, 0.9f, 0.6f), new Vector3(0.2f, 0.22f, 0.08f), Gold);
            b.AddCrossTail(-2.4f, 0.45f, 0.4f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -2.4f), 0.34f, 3, EnemyHue.Brass);
            b.AddPortholes(-0.05f, 0.51f, 0.08f, 1.05f, -1.0f);
            b.AddSideLight(-0.05f, 1.05f, 0.08f, 0.51f, Gold);
        });
    }
}
