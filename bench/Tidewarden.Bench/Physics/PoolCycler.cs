using System.Numerics;
using Tidewarden.Engine;

namespace Tidewarden.Bench.Physics;

/// <summary>
/// Mimics a pool in a busy fight: every frame a few objects are put back (deactivated) and handed out
/// again somewhere else, in turn.
/// </summary>
internal sealed class PoolCycler : Component
{
    public List<GameObject> pooled = null!;
    public int perFrame;
    public Vector2 halfField;
    private int _next;

    protected override void Update()
    {
        var random = scene.Random;
        for (var i = 0; i < perFrame; i++)
        {
            var go = pooled[_next];
            _next = (_next + 1) % pooled.Count;
            go.SetActive(false);
            go.transform.localPosition = new Vector3(
                random.Range(-halfField.X, halfField.X), random.Range(-halfField.Y, halfField.Y), 0f);
            go.SetActive(true);
        }
    }
}
