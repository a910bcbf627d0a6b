/*
 * Builds the template from which pickups are made. The meshes are built once per template and
 * captured by its build callback, so the pickups made from it share them. Each pickup gets a child
 * view holding one model per known item id plus a crate, and the selector there shows one of them
 * once Loot.Init supplies the id.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Physics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Items;

namespace Tidewarden.Game.Combat.LootAndRevive;

/// <summary>The pickup template: a small tumbling coin, gem or orb by item id, or a crate for anything else.</summary>
public static class LootPrefab
{
    public const string PoolId = "loot";

    public static Prefab Create()
    {
        var coin = new MeshBuilder().AddCylinder(new Vector3(0f, -0.05f, 0f), 0.22f, 0.22f, 0.1f, 10, Color.Hex("#FFC83D")).Build("loot Gold");
        // Two cones share a base at y -0.1; the negative height points the second one down,
        // closing the gem.
        var gem = new MeshBuilder().AddCone(new Vector3(0f, -0.1f, 0f), 0.2f, 0.35f, 5, Color.Hex("#5CE1E6"))
            .AddCone(new Vector3(0f, -0.1f, 0f), 0.2f, -0.2f, 5, Color.Hex("#3FB8C0")).Build("loot Diamond");
        var orb = new MeshBuilder().AddSphere(Vector3.Zero, 0.18f, 1, Color.Hex("#9B7BFF")).Build("loot Exp");
        var crate = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(0.34f, 0.34f, 0.34f), Color.Hex("#A8743F")).Build("loot crate");
        return new Prefab(PoolId, go =>
        {
            var scene = go.scene;
            var view = scene.CreateObject("View", go.transform);
            var selector = view.AddComponent<LootModelSelector>();
            // The selector compares object names with the item id, so each model must be named
            // exactly by its id.
            selector.models.Add(Model(view, ItemIds.Gold, coin));
            selector.models.Add(Model(view, ItemIds.Diamond, gem));
            selector.models.Add(Model(view, ItemIds.Exp, orb));
            selector.defaultModel = Model(view, "Crate", crate);
            go.AddComponent(new Loot { pbs = selector });
            // Speed is the length of the launch velocity: with dropIndex 0 the pickup leaves
            // straight up at 5 and, under gravity 9, peaks after about 0.56 s, just inside the
            // shortest drop time of 0.6 s.
            go.AddComponent(new LootMove { physicsStepTick = true, HasTick = true, Speed = 5f, rotateAlignMove = null });
            go.AddComponent(new SphereCollider { radius = 0.3f });
            go.AddComponent(new LootCollision { selfFlag = UnitCollision.CollisionFlag.None, targetFlag = UnitCollision.CollisionFlag.Player, HasTick = false });
        });
    }

    private static GameObject Model(GameObject parent, string name, Mesh mesh)
    {
        var go = parent.scene.CreateObject(name, parent.transform);
        go.AddComponent(new MeshRenderer { mesh = mesh });
        return go;
    }
}
