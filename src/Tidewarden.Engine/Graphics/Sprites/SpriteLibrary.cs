namespace Tidewarden.Engine.Graphics.Sprites;

/// <summary>
/// The sprites a scene can show, by name. The window builds its atlas from them and builds it again when
/// <see cref="version"/> moves on, so sprites added later still appear.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, VectorSprite> _sprites = new(StringComparer.Ordinal);

    public int version { get; private set; }

    public int count => _sprites.Count;

    public IReadOnlyCollection<VectorSprite> all => _sprites.Values;

    /// <summary>Adds a sprite; one of the same name is replaced.</summary>
    public void Add(VectorSprite sprite)
    {
        _sprites[sprite.name] = sprite;
        version++;
    }

    public void AddRange(IEnumerable<VectorSprite> sprites)
    {
        foreach (var sprite in sprites) Add(sprite);
    }

    public bool TryGet(string name, out VectorSprite sprite) => _sprites.TryGetValue(name, out sprite!);
}
