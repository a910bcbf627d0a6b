using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Models;

namespace Tidewarden.Game.Port.Pedia;

/// <summary>The encyclopedia's part of the combat stage: a soft glow behind the exhibit, off until the encyclopedia opens.</summary>
public static class PediaStageBuilder
{
    private const float GlowRadius = 7f;
    private const float GlowAlpha = 0.5f;

    /// <summary>Far enough behind the exhibit that the model never cuts into the glow as it turns.</summary>
    private const float GlowDistance = 6f;

    private const int GlowSides = 32;

    public static void Build(Transform stage, PediaConfig config, Scene.ScenePrefabs templates)
    {
        var light = stage.gameObject.scene.CreateObject("PediaBackgroundLight", stage);
        light.transform.localPosition = config.enemyPos + new Vector3(0f, 0f, GlowDistance);
        light.AddComponent(new MeshRenderer { mesh = Glow, unlit = true });
        light.SetActive(false);
        var pedia = PediaService.instance;
        pedia.stage = stage;
        pedia.backgroundLight = light;
        pedia.templates = templates;
    }

    private static readonly Mesh Glow = BuildGlow();

    // A disc fading from a pale centre to nothing at its rim, wound to face the combat camera.
    private static Mesh BuildGlow()
    {
        var centre = ScenePalette.Foam.WithAlpha(GlowAlpha);
        var rim = ScenePalette.Foam.WithAlpha(0f);
        var b = new MeshBuilder();
        for (var i = 0; i < GlowSides; i++)
        {
            var a0 = -2f * MathF.PI * i / GlowSides;
            var a1 = -2f * MathF.PI * (i + 1) / GlowSides;
            b.AddTriangle(Vector3.Zero, GlowRadius * new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0f),
                GlowRadius * new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0f), centre, rim, rim);
        }

        return b.Build("pedia glow");
    }
}
