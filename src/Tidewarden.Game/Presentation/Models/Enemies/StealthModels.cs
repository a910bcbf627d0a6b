using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models.Enemies;

/// <summary>The hard-to-see and the uncanny: stealth hull, lurking mine layer, phantom, ghost and angel.</summary>
internal static class StealthModels
{
    private static readonly Color PaleGlow = Color.Hex("#BFEFFF");
    private static readonly Color AngelWing = Color.Hex("#C4BDE0");

    /// <summary>The stealth boat: a dark, faceted, half-seen wedge with a slit of dim light and a pump jet for a screw.</summary>
    public static EnemyModel Stealth()
    {
        var hue = EnemyHue.Of("#2B3140").Faded(0.78f);
        return new EnemyModel(new Vector3(0, 0.75f, -0.45f), b =>
        {
            b.AddSpindle([new(0.06f, -2.8f), new(0.45f, -2f), new(0.62f, -0.5f), new(0.56f, 1f), new(0.3f, 2.2f), new(0f, 2.95f)], 4,
                hue.hull, width: 1f, height: 0.62f, flatFlanks: false);
            b.AddProfile([new(-0.85f, 0.2f), new(0.5f, 0.2f), new(-0.2f, 0.76f), new(-0.7f, 0.76f)], 0.26f, hue.dark);
            b.AddBox(new Vector3(0, 0.06f, 1.5f), new Vector3(0.7f, 0.05f, 0.5f), Color.Hex("#4FB3BF").WithAlpha(0.85f));
            foreach (var lean in new[] { -0.5f, 0.5f })
                b.With(Matrix4x4.CreateRotationZ(lean),
                    () => b.AddProfile([new(-2.85f, 0f), new(-2.2f, 0f), new(-2.7f, 0.72f), new(-3.02f, 0.72f)], 0.05f, hue.dark));
            b.AddRod(new Vector3(0, 0, -2.6f), new Vector3(0, 0, -3.0f), 0.2f, 6, hue.dark, 0.16f);
        });
    }

    /// <summary>The lurker: a flat, ray-like mine layer with three horned mines hanging on chains and a whip of a tail.</summary>
    public static EnemyModel Lurker()
    {
        var hue = EnemyHue.Of("#3E5F5E");
        var mine = Color.Hex("#2A2D2F");
        return new EnemyModel(new Vector3(0, 0.55f, 0.2f), b =>
        {
            b.AddSpindle([new(0.1f, -2.6f), new(0.6f, -1.8f), new(0.95f, -0.6f), new(0.95f, 0.6f), new(0.7f, 1.6f), new(0.3f, 2.3f),
                new(0f, 2.6f)], 8, hue.hull, width: 1.3f, height: 0.46f);
            b.AddSphere(new Vector3(0, 0.3f, 0.3f), 0.42f, 1, hue.dark);
            b.AddSideLight(0.42f, 0.55f, 0.06f, 0.3f, EnemyHue.Lamp);
            b.AddRod(new Vector3(0, 0.02f, -2.5f), new Vector3(0, 0.18f, -3.6f), 0.07f, 5, hue.dark, 0.015f);
            b.AddProfile([new(-2.4f, 0.2f), new(-1.9f, 0.2f), new(-2.3f, 0.55f), new(-2.55f, 0.55f)], 0.05f, hue.dark);
            foreach (var z in new[] { -1.2f, 0f, 1.2f })
            {
                b.AddMine(new Vector3(0, -0.3f, z), 0.72f, 0.2f, mine, hue.dark);
                b.AddSphere(new Vector3(0, -0.84f, z), 0.05f, 0, EnemyHue.Danger);
            }
        });
    }

    /// <summary>The phantom: a pale, see-through hull with a ragged sail and tail and two glowing eyes.</summary>
    public static EnemyModel Phantom()
    {
        var hue = EnemyHue.Of("#7E98A8").Faded(0.6f);
        return new EnemyModel(new Vector3(0, 1.05f, 0.1f), b =>
        {
            b.AddSpindle(HullShapes.Cigar(5.4f, 0.52f, 0.22f, 0.32f, 0.1f), 8, hue.hull);
            b.AddProfile([new(-0.6f, 0.4f), new(0.75f, 0.4f), new(0.55f, 1.05f), new(0.32f, 0.8f), new(0.05f, 1.1f), new(-0.2f, 0.88f),
                new(-0.5f, 1.02f)], 0.28f, hue.dark);
            b.AddProfile([new(-2.4f, 0.1f), new(-2.55f, 0.75f), new(-2.85f, 0.45f), new(-3.15f, 0.9f), new(-3.1f, 0.15f), new(-3.4f, -0.1f),
                new(-3.0f, -0.3f), new(-3.2f, -0.7f), new(-2.6f, -0.45f), new(-2.4f, -0.1f)], 0.05f, hue.dark);
            b.AddSideLight(0.12f, 1.85f, 0.08f, 0.42f, PaleGlow);
            b.AddSideLight(0.12f, 1.55f, 0.06f, 0.47f, PaleGlow);
        });
    }

    /// <summary>The ghost: a pale wisp, a round head trailing a wavy tail, with dark eyes.</summary>
    public static EnemyModel Ghost()
    {
        var hue = EnemyHue.Of("#8FA3B8").Faded(0.62f);
        return new EnemyModel(new Vector3(0, 0.65f, 0.45f), b => AddWisp(b, hue, 1f));
    }

    /// <summary>The wisp of a ghost at a scale: also what a ghost shot looks like, only smaller.</summary>
    public static void AddWisp(MeshBuilder b, EnemyHue hue, float scale)
    {
        b.With(Matrix4x4.CreateScale(scale), () =>
        {
            b.AddSphere(new Vector3(0, 0.05f, 0.45f), 0.55f, 1, hue.hull);
            b.AddProfile([new(0.2f, 0.42f), new(-0.5f, 0.3f), new(-1.0f, 0.42f), new(-1.45f, 0.2f), new(-1.2f, 0.05f), new(-1.6f, -0.12f),
                new(-1.15f, -0.3f), new(-1.35f, -0.5f), new(-0.6f, -0.35f), new(0.2f, -0.45f)], 0.5f, hue.light);
            b.AddSideLight(0.18f, 0.78f, 0.09f, 0.3f, EnemyHue.Glass);
            b.AddSideLight(-0.12f, 0.86f, 0.05f, 0.24f, EnemyHue.Glass);
        });
    }

    /// <summary>The angel: a rounded lavender body under raised wings, a golden halo over it and a glowing heart.</summary>
    public static EnemyModel Angel()
    {
        var hue = EnemyHue.Of("#9088B8");
        return new EnemyModel(new Vector3(0, 0.8f, 0.3f), b =>
        {
            b.AddSpindle([new(0.1f, -1.9f), new(0.5f, -1.4f), new(0.68f, -0.5f), new(0.66f, 0.5f), new(0.5f, 1.3f), new(0.25f, 1.8f),
                new(0f, 2f)], 8, hue.hull);
            foreach (var lean in new[] { -0.35f, 0.35f })
                b.With(Matrix4x4.CreateRotationZ(lean), () => b.AddProfile(
                    [new(0.5f, 0.35f), new(-0.3f, 1.6f), new(-1.3f, 2.1f), new(-1.2f, 1.65f), new(-1.55f, 1.5f), new(-1.15f, 1.2f),
                        new(-1.45f, 1.0f), new(-0.95f, 0.78f), new(-1.1f, 0.55f), new(-0.5f, 0.4f)], 0.06f, AngelWing));
            b.AddHoop(new Vector3(0, 1.55f, 0.95f), 0.42f, 0.07f, 12, EnemyHue.Lamp);
            b.AddSideLight(-0.05f, 0.8f, 0.15f, 0.66f, Color.Hex("#D8D0F4"));
            b.AddProfile([new(-1.7f, -0.05f), new(-1.45f, 0f), new(-2.2f, 0.55f), new(-2.35f, 0.4f)], 0.05f, hue.dark);
            b.AddProfile([new(-1.7f, 0.05f), new(-1.45f, 0f), new(-2.2f, -0.55f), new(-2.35f, -0.4f)], 0.05f, hue.dark);
        });
    }
}
