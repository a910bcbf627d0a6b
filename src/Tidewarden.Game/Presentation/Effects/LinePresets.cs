using Tidewarden.Engine;
using Tidewarden.Engine.Effects;

namespace Tidewarden.Game.Presentation.Effects;

/// <summary>The looks of lines and trails: the laser beam with its glow and warning line, and the streak behind a bomb shard.</summary>
public static class LinePresets
{
    private static readonly Color BeamCore = Color.Hex("#FFD6DE");
    private static readonly Color BeamEdge = Color.Hex("#FF5A5F");

    /// <summary>The beam itself: a hot, nearly white core as wide as half the burn.</summary>
    public static void LaserBeam(LineRenderer line, float range)
    {
        line.width = range * 0.5f;
        line.color = BeamCore;
    }

    /// <summary>The glow round the beam, as wide as the whole strip that burns (range each side), so the danger shows.</summary>
    public static void LaserGlow(LineRenderer line, float range)
    {
        line.width = range * 2f;
        line.color = BeamEdge.WithAlpha(0.22f);
    }

    /// <summary>The thin line that shows where a beam is about to fire.</summary>
    public static void LaserWarning(LineRenderer line)
    {
        line.width = 0.08f;
        line.color = BeamEdge.WithAlpha(0.6f);
    }

    /// <summary>The streak a bomb shard draws as it is thrown up and over: bright at the shard, gone after a moment.</summary>
    public static void ShardTrail(TrailRenderer trail)
    {
        trail.lifetime = 0.35f;
        trail.minVertexDistance = 0.08f;
        trail.width = 0.22f;
        trail.widthOverLifetime = FloatCurve.Linear(1f, 0f);
        trail.colorOverLifetime = new ColorGradient(
            (0f, Color.Hex("#FFF3B8")), (0.4f, Color.Hex("#FF8A2B").WithAlpha(0.8f)), (1f, Color.Hex("#FF8A2B").WithAlpha(0f)));
    }
}
