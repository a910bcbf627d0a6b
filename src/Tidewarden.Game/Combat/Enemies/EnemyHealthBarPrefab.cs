using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Combat.Core;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>
/// The bar above an enemy: a dark frame and a red fill that shrinks from the right. It is turned back against the
/// enemy's own turn so that it lies across the side view whichever way the enemy faces.
/// </summary>
public static class EnemyHealthBarPrefab
{
    /// <summary>Bar size in the bar's own units; the enemy scales the bar by 0.01.</summary>
    public static readonly Vector2 Size = new(120f, 14f);

    public static Prefab Create()
    {
        var frameMesh = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(Size.X + 6f, Size.Y + 6f, 2f), Color.Hex("#10263F")).Build("bar frame");
        var fillMesh = new MeshBuilder().AddBox(new Vector3(Size.X * 0.5f, 0f, 0f), new Vector3(Size.X, Size.Y, 3f), Color.Hex("#E5484D"))
            .Build("bar fill");
        return new Prefab(EnemyHealth.BarPoolId, go =>
        {
            var scene = go.scene;
            var frame = scene.CreateObject("Frame", go.transform);
            frame.transform.localRotation = Quaternion.CreateFromYawPitchRoll(-MathF.PI / 2f, 0f, 0f);
            frame.AddComponent(new MeshRenderer { mesh = frameMesh, unlit = true });
            var fill = scene.CreateObject("Fill", frame.transform);
            fill.transform.localPosition = new Vector3(-Size.X * 0.5f, 0f, 0f);
            fill.AddComponent(new MeshRenderer { mesh = fillMesh, unlit = true });
            var image = fill.AddComponent<Image>();
            go.AddComponent(new HealthBar { bar = image, target = frame, useScaleMode = true });
        });
    }
}
