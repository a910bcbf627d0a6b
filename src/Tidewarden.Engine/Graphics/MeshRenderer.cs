namespace Tidewarden.Engine.Graphics;

/// <summary>Draws a mesh at its object's transform. Renderers sharing a mesh and a tint are drawn in one batch.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? mesh;

    /// <summary>Multiplies the vertex colours; its alpha fades the whole mesh.</summary>
    public Color tint = Color.White;

    public bool visible = true;

    /// <summary>Drawn in its own colours whatever the light (skies, backdrops, glows); depth fog still applies.</summary>
    public bool unlit;

    /// <summary>Whether the renderer draws it this frame.</summary>
    public bool isDrawn => isActiveAndEnabled && visible && mesh is not null && tint.a > 0;
}
