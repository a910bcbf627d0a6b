using System.Numerics;
using Tidewarden.Engine.Physics;

namespace Tidewarden.Engine.Tests.Physics;

/// <summary>A fresh scene with helpers to place volumes and run physics steps.</summary>
internal sealed class PhysicsField
{
    public Tidewarden.Engine.Scene scene { get; } = new(new SeededRandom(1));

    public PhysicsWorld physics => scene.Physics;

    /// <summary>One frame of exactly one physics step.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) scene.Frame(EngineTime.DefaultFixedDeltaTime);
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius = 1f, Transform? parent = null)
    {
        var go = scene.CreateObject(name, parent);
        go.transform.localPosition = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        return sphere;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, float degreesAboutZ = 0f)
    {
        var go = scene.CreateObject(name);
        go.transform.localPosition = position;
        go.transform.localRotation = AboutZ(degreesAboutZ);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    public static ContactRecorder Recorder(Collider on) => on.gameObject.AddComponent<ContactRecorder>();
}

/// <summary>Notes every contact its object is told about, and whether the other side was live at the time.</summary>
internal sealed class ContactRecorder : Component
{
    public readonly List<Collider> touched = [];
    public Action<Collider>? onEnter;
    public bool toldOfDeadVolume;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.isActiveAndEnabled || !isActiveAndEnabled) toldOfDeadVolume = true;
        touched.Add(other);
        onEnter?.Invoke(other);
    }
}
