namespace Tidewarden.Engine.Graphics.Sprites;

/// <summary>Where a sprite lies in the atlas, in pixels, and its sliced borders in pixels.</summary>
public readonly record struct SpriteAtlasEntry(VectorSprite sprite, int x, int y, int width, int height, SpriteBorder border);

/// <summary>Where the sprites of a set lie in an atlas of <see cref="width"/> by <see cref="height"/> pixels, before any is painted.</summary>
public sealed record SpriteAtlasLayout(int width, int height, float pixelsPerUnit, int gutter, IReadOnlyDictionary<string, SpriteAtlasEntry> entries);

/// <summary>Every sprite of a library painted into one RGBA image (straight alpha), with where each lies.</summary>
public sealed class SpriteAtlasImage(int width, int height, byte[] rgba, IReadOnlyDictionary<string, SpriteAtlasEntry> entries)
{
    public int width { get; } = width;
    public int height { get; } = height;
    public byte[] rgba { get; } = rgba;
    public IReadOnlyDictionary<string, SpriteAtlasEntry> entries { get; } = entries;
}
