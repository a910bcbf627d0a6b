using Tidewarden.Engine;
using Tidewarden.Engine.Physics;

namespace Tidewarden.Bench.Physics;

/// <summary>Counts the contacts its object is told about, so the bench shows the field is really busy.</summary>
internal sealed class ContactTally : Component
{
    public sealed class Count
    {
        public long enters;
    }

    public Count count = null!;

    protected override void OnTriggerEnter(Collider other) => count.enters++;
}
