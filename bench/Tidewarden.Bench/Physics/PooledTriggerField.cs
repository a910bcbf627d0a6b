/*
 * Builds the scene that the physics benchmark steps, entirely in its constructor: edge bars first,
 * then the volumes, then the object that recycles them, and last the step timer. Each volume moves
 * itself and reports its contacts into one shared count, while the recycler works on the same list
 * of objects. Callers then advance the scene and read the count and the timer.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Physics;

namespace Tidewarden.Bench.Physics;

/// <summary>
/// A headless scene of pooled, moving trigger volumes at a fixed density (the field grows with their number),
/// framed by kill zones at the edges and a water plane across the top, as a combat field is.
/// </summary>
internal sealed class PooledTriggerField
{
    private const float AreaPerVolume = 2.5f;
    private const float Aspect = 5f / 3f;
    private const float RecycledShare = 0.02f;

    public Scene scene { get; }
    public int volumes { get; }
    public ContactTally.Count contacts { get; } = new();
    public StepTimer stepTimer { get; }

    public PooledTriggerField(int volumes, int seed)
    {
        this.volumes = volumes;
        scene = new Scene(new SeededRandom(seed));
        // Solves width times height = volumes times area, with width = height times aspect. For
        // 1000 volumes the field is about 64.5 by 38.7, for 100 about 20.4 by 12.2, so crowding
        // stays equal and only the number changes.
        var height = MathF.Sqrt(volumes * AreaPerVolume / Aspect);
        var half = new Vector2(height * Aspect, height) * 0.5f;
        AddFrame(half);

        // Placement, size and velocity draw from the scene's seeded generator in a fixed order; an
        // extra draw in the loop shifts the layout of all later volumes.
        var random = scene.Random;
        var pooled = new List<GameObject>(volumes);
        for (var i = 0; i < volumes; i++)
        {
            var go = scene.CreateObject($"volume {i}");
            go.transform.localPosition = new Vector3(random.Range(-half.X, half.X), random.Range(-half.Y, half.Y), 0f);
            var size = random.Range(0.4f, 1f);
            if (i % 2 == 0) go.AddComponent<SphereCollider>().radius = size * 0.5f;
            else go.AddComponent<BoxCollider>().size = new Vector3(size, size * 0.6f, size);
            go.AddComponent(new Drifter
            {
                velocity = new Vector2(random.Range(-4f, 4f), random.Range(-4f, 4f)),
                halfField = half,
            });
            go.AddComponent(new ContactTally { count = contacts });
            pooled.Add(go);
        }

        // Two percent are recycled each frame: 20 of 1000, 2 of 100. The minimum of one keeps
        // small fields recycling too.
        scene.CreateObject("pool").AddComponent(new PoolCycler
        {
            pooled = pooled,
            perFrame = Math.Max(1, (int)(volumes * RecycledShare)),
            halfField = half,
        });
        // Has to remain the last object created, because its timing relies on running after the
        // others in the fixed step.
        stepTimer = scene.CreateObject("step timer").AddComponent<StepTimer>();
    }

    /// <summary>
    /// The side and bottom bars are centred one unit outside the field and one unit thick, so their
    /// inner faces lie half a unit beyond the edge. The water plane lies inside, at 0.8 of the half
    /// height, where volumes drift through it.
    /// </summary>
    private void AddFrame(Vector2 half)
    {
        AddBar("kill zone left", new Vector3(-half.X - 1f, 0, 0), new Vector3(1f, 2 * half.Y + 4f, 1f));
        AddBar("kill zone right", new Vector3(half.X + 1f, 0, 0), new Vector3(1f, 2 * half.Y + 4f, 1f));
        AddBar("kill zone bottom", new Vector3(0, -half.Y - 1f, 0), new Vector3(2 * half.X + 4f, 1f, 1f));
        AddBar("water plane", new Vector3(0, half.Y * 0.8f, 0), new Vector3(2 * half.X + 4f, 0.1f, 1f));
    }

    private void AddBar(string name, Vector3 position, Vector3 size)
    {
        var go = scene.CreateObject(name);
        go.transform.localPosition = position;
        go.AddComponent<BoxCollider>().size = size;
    }
}
