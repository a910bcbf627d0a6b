using System.Numerics;

namespace Tidewarden.Engine.Graphics.Sprites;

/// <summary>Insets of a sliced sprite, in sprite units: these borders keep their size, the middle stretches.</summary>
public readonly record struct SpriteBorder(float left, float top, float right, float bottom)
{
    public bool isEmpty => left <= 0f && top <= 0f && right <= 0f && bottom <= 0f;

    public static SpriteBorder All(float inset) => new(inset, inset, inset, inset);
}

/// <summary>
/// A named picture made of shapes, painted in order (later shapes over earlier ones) on a canvas of
/// <see cref="size"/> sprite units. The window rasterises every sprite of the scene's library into one
/// atlas; an image or an inline text sprite shows it by name.
/// </summary>
public sealed class VectorSprite
{
    private readonly SpriteShape[] _shapes;

    public VectorSprite(string name, Vector2 size, IEnumerable<SpriteShape> shapes, SpriteBorder border = default)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A sprite needs a name.", nameof(name));
        if (!(size.X > 0f && size.Y > 0f)) throw new ArgumentException($"Sprite '{name}' needs a positive size, not {size}.", nameof(size));
        this.name = name;
        this.size = size;
        this.border = border;
        _shapes = [.. shapes];
    }

    public string name { get; }
    public Vector2 size { get; }
    public SpriteBorder border { get; }
    public IReadOnlyList<SpriteShape> shapes => _shapes;

    /// <summary>Width over height.</summary>
    public float aspect => size.X / size.Y;
}
