namespace Tidewarden.Engine.Graphics;

/// <summary>The sun: light shining along its transform's forward, plus the ambient light of the whole scene.</summary>
public sealed class DirectionalLight : Component
{
    public Color color = Color.White;
    public float intensity = 1f;

    /// <summary>Light every face gets, whichever way it faces.</summary>
    public Color ambient = new(110, 120, 135);

    public System.Numerics.Vector3 direction => transform.forward;
}
