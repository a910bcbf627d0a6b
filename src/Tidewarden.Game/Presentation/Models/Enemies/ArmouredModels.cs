using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Presentation.Models.Enemies;

/// <summary>The armed and armoured hulls: the marshal's launcher, the defender's prow, the tough one's turret, the shield and back beam carriers.</summary>
internal static class ArmouredModels
{
    /// <summary>The marshal: a command boat with three launch tubes fanned up ahead of its sail and a beacon mast.</summary>
    public static EnemyModel Marshal()
    {
        var hue = EnemyHue.Of("#4A4C78");
        return new EnemyModel(new Vector3(0, 1.3f, 1.35f), b =>
        {
            b.AddSpindle(HullShapes.Cigar(6.2f, 0.56f), 8, hue.hull);
            b.AddBand(0.25f, 0.1f, 0.6f, 8, EnemyHue.Lamp);
            b.AddBox(new Vector3(0, 0.56f, 1.35f), new Vector3(0.5f, 0.22f, 1.3f), hue.dark);
            for (var i = -1; i <= 1; i++)
            {
                var foot = new Vector3(0, 0.6f, 1.35f + i * 0.4f);
                var mouth = foot + new Vector3(0, 0.7f, 0.25f + i * 0.22f);
                b.AddRod(foot, mouth, 0.1f, 6, hue.dark);
                b.AddRod(mouth - Vector3.Normalize(mouth - foot) * 0.08f, mouth + Vector3.Normalize(mouth - foot) * 0.02f, 0.12f, 6, hue.light);
            }

            b.AddSail(-1.2f, 0.15f, 0.4f, 1.08f, 0.32f, hue.dark);
            b.AddRod(new Vector3(0, 1.0f, -0.6f), new Vector3(0, 1.8f, -0.6f), 0.035f, 5, hue.dark);
            b.AddBox(new Vector3(0, 1.6f, -0.6f), new Vector3(0.05f, 0.05f, 0.5f), hue.dark);
            b.AddSphere(new Vector3(0, 1.85f, -0.6f), 0.09f, 0, EnemyHue.Lamp);
            b.AddCrossTail(-3.1f, 0.6f, 0.5f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -3.12f), 0.44f, 4, EnemyHue.Brass);
            b.AddPortholes(-0.1f, 0.57f, 0.065f, -1.4f, -0.8f);
        });
    }

    /// <summary>The defender: a broad hull behind an armoured prow, with a plated belt along its flanks.</summary>
    public static EnemyModel Defender()
    {
        var hue = EnemyHue.Of("#55626B");
        return new EnemyModel(new Vector3(0, 1.15f, -0.2f), b =>
        {
            b.AddSpindle(HullShapes.Cigar(6.2f, 0.74f, 0.15f, 0.28f, 0.2f), 8, hue.hull);
            b.AddProfile([new(2.55f, -0.95f), new(3.35f, -0.55f), new(3.45f, 0f), new(3.35f, 0.55f), new(2.55f, 0.95f), new(2.8f, 0f)],
                1.25f, hue.dark);
            b.AddBox(new Vector3(0, -0.12f, -0.1f), new Vector3(1.6f, 0.56f, 3.8f), hue.dark);
            b.AddBox(new Vector3(0, 0.2f, -0.1f), new Vector3(1.64f, 0.08f, 3.84f), hue.light);
            b.AddSail(-1.0f, 0.6f, 0.55f, 1.15f, 0.46f, hue.dark, 0.1f);
            b.AddCrossTail(-3.1f, 0.78f, 0.55f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -3.1f), 0.56f, 4, EnemyHue.Brass);
            b.AddPortholes(-0.12f, 0.81f, 0.07f, -1.2f, 0f, 1.2f);
        });
    }

    /// <summary>Where the tough one's turret turns, on top of its hull.</summary>
    private static readonly Vector3 ToughMount = new(0, 0.9f, 0.4f);

    /// <summary>The tough one: a squat, heavily plated hull carrying a drum turret that turns when it fights.</summary>
    public static EnemyModel Tough()
    {
        var hue = EnemyHue.Of("#4A5638");
        return new EnemyModel(ToughMount + new Vector3(0, 0.7f, 0), b =>
        {
            b.AddSpindle(HullShapes.Cigar(6.4f, 0.88f, 0.18f, 0.25f, 0.22f), 8, hue.hull, height: 0.86f);
            foreach (var z in new[] { -1.5f, -0.5f, 0.5f, 1.5f })
                b.AddBox(new Vector3(0, -0.05f, z), new Vector3(1.84f, 0.62f, 0.82f), hue.dark);
            b.AddBox(new Vector3(0, 0.3f, 0f), new Vector3(1.88f, 0.08f, 4f), hue.light);
            b.AddCylinder(new Vector3(0, 0.62f, ToughMount.Z), 0.62f, 0.55f, ToughMount.Y - 0.6f, 10, hue.dark);
            b.AddSail(-2.1f, -1.0f, 0.55f, 1.1f, 0.4f, hue.dark, 0.1f);
            b.AddCrossTail(-3.3f, 0.85f, 0.55f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -3.3f), 0.6f, 4, EnemyHue.Brass);
            b.AddPortholes(0.45f, 0.8f, 0.06f, 1.1f, 2.0f);
        })
        {
            parts = [new EnemyModelPart("module", ToughMount, b => ToughModule(b, hue))],
        };
    }

    /// <summary>The turret drum, standing on its own origin so it can turn about Y: four barrels round a domed drum.</summary>
    private static void ToughModule(MeshBuilder b, EnemyHue hue)
    {
        b.AddCylinder(Vector3.Zero, 0.5f, 0.46f, 0.42f, 10, hue.hull);
        b.AddCylinder(new Vector3(0, 0.42f, 0), 0.46f, 0.18f, 0.22f, 10, hue.light);
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI / 2 + MathF.PI / 4;
            var outwards = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            b.AddRod(outwards * 0.35f + new Vector3(0, 0.22f, 0), outwards * 0.95f + new Vector3(0, 0.42f, 0), 0.08f, 6, hue.dark);
        }
    }

    /// <summary>Where the shield carrier's two gyroscope rings spin, round the bulbs of its emitter masts.</summary>
    private static readonly Vector3 ShieldTop = new(0, 1.35f, 0.6f);
    private static readonly Vector3 ShieldBottom = new(0, -1.25f, 0.6f);

    private static readonly Color ShieldGlow = Color.Hex("#69C9CF");

    /// <summary>The shield carrier: a teal hull with an emitter mast above and below, each ringed by a spinning hoop.</summary>
    public static EnemyModel Shield()
    {
        var hue = EnemyHue.Of("#2F6E71");
        return new EnemyModel(new Vector3(0, 1.05f, -0.75f), b =>
        {
            b.AddSpindle(HullShapes.Cigar(5.8f, 0.56f), 8, hue.hull);
            b.AddRod(new Vector3(0, 0.4f, 0.6f), ShieldTop, 0.07f, 6, hue.dark);
            b.AddRod(new Vector3(0, -0.4f, 0.6f), ShieldBottom, 0.07f, 6, hue.dark);
            b.AddSphere(ShieldTop, 0.22f, 1, ShieldGlow);
            b.AddSphere(ShieldBottom, 0.22f, 1, ShieldGlow);
            b.AddSail(-1.35f, -0.15f, 0.4f, 1.05f, 0.3f, hue.dark);
            b.AddCrossTail(-2.85f, 0.58f, 0.5f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -2.88f), 0.42f, 4, EnemyHue.Brass);
            b.AddPortholes(-0.05f, 0.57f, 0.065f, 1.5f, 2.1f);
        })
        {
            parts =
            [
                new EnemyModelPart("ring 1", ShieldTop, b => ShieldRing(b, hue)),
                new EnemyModelPart("ring 2", ShieldBottom, b => ShieldRing(b, hue)),
            ],
        };
    }

    /// <summary>A hoop facing the side view round an emitter bulb, with three knobs on it so its spin shows.</summary>
    private static void ShieldRing(MeshBuilder b, EnemyHue hue)
    {
        b.AddHoop(Vector3.Zero, 0.46f, 0.05f, 14, hue.light);
        for (var i = 0; i < 3; i++)
        {
            var angle = i * 2f * MathF.PI / 3;
            b.AddSphere(new Vector3(0, MathF.Sin(angle), MathF.Cos(angle)) * 0.46f, 0.08f, 0, ShieldGlow);
        }
    }

    /// <summary>The back-beam carrier: an umber hull with a turret on its back whose lens fires the beam straight up.</summary>
    public static EnemyModel Back()
    {
        var hue = EnemyHue.Of("#5E5044");
        return new EnemyModel(new Vector3(0, 1.62f, -0.6f), b =>
        {
            b.AddSpindle(HullShapes.Cigar(6.2f, 0.58f), 8, hue.hull);
            b.AddCylinder(new Vector3(0, 0.45f, -0.6f), 0.42f, 0.34f, 0.38f, 8, hue.dark);
            b.AddRod(new Vector3(0, 0.8f, -0.6f), new Vector3(0, 1.45f, -0.6f), 0.15f, 8, hue.light);
            b.AddRod(new Vector3(0, 1.3f, -0.6f), new Vector3(0, 1.5f, -0.6f), 0.22f, 8, hue.dark);
            b.AddSphere(new Vector3(0, 1.54f, -0.6f), 0.16f, 1, EnemyHue.Danger);
            b.AddSail(0.7f, 1.6f, 0.4f, 0.95f, 0.3f, hue.dark);
            b.AddCrossTail(-2.95f, 0.6f, 0.5f, hue.dark);
            b.AddPropeller(new Vector3(0, 0, -2.98f), 0.42f, 4, EnemyHue.Brass);
            b.AddPortholes(-0.1f, 0.59f, 0.065f, 0.4f, 2.1f);
        });
    }
}
