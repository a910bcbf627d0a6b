/*
 * Checks where IconAtlasSource gets the pixels of the icon atlas: from a kept cache file when that
 * is sound, otherwise by painting. PixelsFor returns the pixels, AllowWrites permits saving, and
 * FinishWriting is called before the saved file is read. Expected pixels come from painting the
 * layout directly, and a separate IconAtlasCache on the same temporary folder plants files
 * beforehand and reads them afterwards.
 */
using System.Numerics;
using Tidewarden.Desktop.Rendering;
using Tidewarden.Desktop.Startup;
using Tidewarden.Desktop.Tests.Support;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics.Sprites;

namespace Tidewarden.Desktop.Tests.Rendering;

public sealed class IconAtlasSourceTests : IDisposable
{
    private static readonly Color Red = new(220, 40, 40);
    private static readonly Color Blue = new(40, 60, 220);

    private readonly TempFolder _data = new();

    private static VectorSprite Dot(string name, Color color, float radius = 5f) =>
        new(name, new Vector2(12f), [new EllipseShape(new Vector2(6f), radius, SpritePaint.Rimmed(color, 1f))]);

    /// <summary>
    /// Static fields are set in the order they are written, so the colours must stand above the
    /// icons and the icons above their layout.
    /// </summary>
    private static readonly VectorSprite[] Icons = [Dot("Red", Red), Dot("Blue", Blue)];
    private static readonly SpriteAtlasLayout IconsLayout = UiAtlas.LayoutOf(Icons);

    private static byte[] Painted(SpriteAtlasLayout layout) => MipChain.Build(SpriteAtlasBuilder.Paint(layout), layout.width, layout.height);

    /// <summary>
    /// Filler of the right length that painting would not give, so a result shows whether it was
    /// read from the file or painted.
    /// </summary>
    private static byte[] Marker(SpriteAtlasLayout layout) => Enumerable.Repeat((byte)0x5A, (int)MipChain.ByteLength(layout.width, layout.height)).ToArray();

    /// <summary>
    /// A new cache object on each use, so a load has to go by the file and not by what an earlier
    /// object held.
    /// </summary>
    private IconAtlasCache Cache => new(_data.Path);

    [Fact]
    public void The_atlas_painted_at_a_first_start_is_kept_and_the_next_start_reads_the_same_pixels()
    {
        var first = IconAtlasSource.Cached(_data.Path);
        var painted = first.PixelsFor(IconsLayout, out _);
        // PixelsFor has returned by now, so the painted pixels must be held back until
        // AllowWrites.
        Assert.False(File.Exists(Cache.FilePath), "nothing is written before writes are allowed (the save lock is held)");
        first.AllowWrites();
        first.FinishWriting();

        Assert.Equal(Painted(IconsLayout), painted);
        Assert.Equal(painted, Cache.TryLoad(SpriteAtlasKey.Of(IconsLayout), IconsLayout, out var whyNot) ?? throw new Exception(whyNot));
        Assert.Equal(painted, IconAtlasSource.Cached(_data.Path).PixelsFor(IconsLayout, out _));
    }

    [Fact]
    public void A_sound_kept_file_is_used_as_it_is_without_painting()
    {
        Assert.True(Cache.TrySave(SpriteAtlasKey.Of(IconsLayout), IconsLayout, Marker(IconsLayout), out _));

        Assert.Equal(Marker(IconsLayout), IconAtlasSource.Cached(_data.Path).PixelsFor(IconsLayout, out _));
    }

    /// <summary>
    /// Keyed by text so that the theory cases are plain strings; each action gets the path of a
    /// sound file and spoils or replaces it.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Damages = new()
    {
        ["a pixel byte flipped"] = path => Rewrite(path, bytes => bytes[^7] ^= 0xFF),
        ["a checksum byte flipped"] = path => Rewrite(path, bytes => bytes[80] ^= 0x01),
        ["a header mark changed"] = path => Rewrite(path, bytes => bytes[0] = (byte)'X'),
        ["a size field changed"] = path => Rewrite(path, bytes => bytes[8 + SpriteAtlasKey.Length] ^= 0x10),
        ["cut short"] = path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^100]),
        ["cut inside its header"] = path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..20]),
        ["empty"] = path => File.WriteAllBytes(path, []),
        ["longer than its header says"] = path => File.AppendAllText(path, "tail"),
        ["kept for other icons"] = path =>
        {
            // Only the blue dot's radius differs. The file is intact in itself and has to be
            // refused by its key.
            var other = UiAtlas.LayoutOf([Dot("Red", Red), Dot("Blue", Blue, radius: 4f)]);
            new IconAtlasCache(Path.GetDirectoryName(Path.GetDirectoryName(path))!).TrySave(SpriteAtlasKey.Of(other), other, Marker(other), out _);
        },
    };

    public static TheoryData<string> DamageNames => [.. Damages.Keys];

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_or_stale_file_is_never_used_the_atlas_is_painted_and_the_file_made_sound(string damage)
    {
        var key = SpriteAtlasKey.Of(IconsLayout);
        Assert.True(Cache.TrySave(key, IconsLayout, Marker(IconsLayout), out _));
        Damages[damage](Cache.FilePath);

        var source = IconAtlasSource.Cached(_data.Path);
        // Writes are allowed before the pixels are asked for here, the reverse of the first-start
        // test; both orders must end in a saved file.
        source.AllowWrites();
        Assert.Equal(Painted(IconsLayout), source.PixelsFor(IconsLayout, out _));
        source.FinishWriting();
        // The load gives painted pixels only if the spoiled file was replaced with one that fits
        // the key.
        Assert.Equal(Painted(IconsLayout), Cache.TryLoad(key, IconsLayout, out var whyNot) ?? throw new Exception(whyNot));
    }

    [Fact]
    public void A_folder_that_refuses_the_file_still_gets_its_atlas_painted()
    {
        // A plain file under the folder's name makes creating the folder fail; neither PixelsFor
        // nor FinishWriting may throw for it.
        File.WriteAllText(_data.File(StartupCache.FolderName), "a file where the cache folder should be");

        var source = IconAtlasSource.Cached(_data.Path);
        source.AllowWrites();
        Assert.Equal(Painted(IconsLayout), source.PixelsFor(IconsLayout, out _));
        source.FinishWriting();
    }

    [Fact]
    public void Sprites_prepared_ahead_serve_their_own_layout_and_a_different_library_is_painted_for_itself()
    {
        var source = IconAtlasSource.Cached(_data.Path);
        source.Prepare(() => Icons);
        Assert.Equal(Painted(IconsLayout), source.PixelsFor(IconsLayout, out _));

        var other = UiAtlas.LayoutOf([Dot("Green", new Color(40, 200, 60))]);
        // The prepared icons do not match the other layout, so their pixels must not be served for
        // it.
        source.Prepare(() => Icons);
        Assert.Equal(Painted(other), source.PixelsFor(other, out _));
        source.FinishWriting();
    }

    private static void Rewrite(string path, Action<byte[]> change)
    {
        var bytes = File.ReadAllBytes(path);
        change(bytes);
        File.WriteAllBytes(path, bytes);
    }

    public void Dispose() => _data.Dispose();
}
