namespace Tidewarden.Game.Scene;

/// <summary>Authored values of scene objects (content/config/scene.json).</summary>
public sealed class SceneValues
{
    public TransitionValues transition = new();

    /// <summary>The port ↔ combat cover: its length and when the screen is fully covered, in real seconds.</summary>
    public sealed class TransitionValues
    {
        public float length = 2f;
        public float midpoint = 1f;

        /// <summary>Seconds the cover takes to become opaque at the start and to clear at the end.</summary>
        public float fade = 0.5f;
    }
}
