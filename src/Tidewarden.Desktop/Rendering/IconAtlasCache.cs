using System.Buffers.Binary;
using System.Security.Cryptography;
using Tidewarden.Desktop.Startup;
using Tidewarden.Engine.Graphics.Sprites;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// The icon atlas kept in the data folder between runs (<c>cache/icon-atlas.cache</c>): a header with the
/// atlas's key, size and length and a checksum of the pixels, then the pixels with all their mipmaps. A file is
/// used only when every one of these agrees with what is asked for; any other file (another build, other icons,
/// cut short, altered, unreadable) is passed over and painted afresh. It is written to a temporary file first and
/// moved over the old one, so a run stopped while writing leaves the old file or none. The save comes first: the
/// file is not written where it would leave the disk less than <see cref="SpareBytes"/> free.
/// </summary>
internal sealed class IconAtlasCache(string dataFolder)
{
    public const string FileName = "icon-atlas.cache";

    private const int HeaderLength = 8 + SpriteAtlasKey.Length + 4 + 4 + 8 + ChecksumLength;
    private const int ChecksumLength = 32;

    /// <summary>Room the cache always leaves on the disk for the save and the log.</summary>
    public const long SpareBytes = 64L * 1024 * 1024;
    private static ReadOnlySpan<byte> Magic => "TWICONS1"u8;

    public string FilePath { get; } = Path.Combine(StartupCache.FolderIn(dataFolder), FileName);

    /// <summary>The kept pixels (with mipmaps) for this key and layout; none, with the reason, when the file does not hold them.</summary>
    public byte[]? TryLoad(byte[] key, SpriteAtlasLayout layout, out string whyNot)
    {
        try
        {
            using var file = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            var header = new byte[HeaderLength];
            if (file.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength) return Refuse("it is cut short", out whyNot);
            var fields = (ReadOnlySpan<byte>)header;
            if (!fields[..8].SequenceEqual(Magic)) return Refuse("it is not an icon atlas file", out whyNot);
            if (!fields.Slice(8, SpriteAtlasKey.Length).SequenceEqual(key)) return Refuse("it was made for other icons or another build", out whyNot);
            var at = 8 + SpriteAtlasKey.Length;
            var width = BinaryPrimitives.ReadInt32LittleEndian(fields[at..]);
            var height = BinaryPrimitives.ReadInt32LittleEndian(fields[(at + 4)..]);
            var length = BinaryPrimitives.ReadInt64LittleEndian(fields[(at + 8)..]);
            var expected = MipChain.ByteLength(layout.width, layout.height);
            if (width != layout.width || height != layout.height || length != expected || file.Length != HeaderLength + expected)
                return Refuse("its size does not match", out whyNot);
            var pixels = new byte[expected];
            if (file.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) < pixels.Length) return Refuse("it is cut short", out whyNot);
            if (!SHA256.HashData(pixels).AsSpan().SequenceEqual(fields[(at + 16)..])) return Refuse("its pixels do not match their checksum", out whyNot);
            whyNot = "";
            return pixels;
        }
        catch (FileNotFoundException)
        {
            return Refuse("there is none yet", out whyNot);
        }
        catch (DirectoryNotFoundException)
        {
            return Refuse("there is none yet", out whyNot);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse($"it cannot be read ({e.Message})", out whyNot);
        }
    }

    /// <summary>Keeps the pixels (with mipmaps) under the key; a folder that refuses the file is only reported.</summary>
    public bool TrySave(byte[] key, SpriteAtlasLayout layout, byte[] pixels, out string whyNot)
    {
        var header = new byte[HeaderLength];
        Magic.CopyTo(header);
        key.CopyTo(header, 8);
        var at = 8 + SpriteAtlasKey.Length;
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(at), layout.width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(at + 4), layout.height);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(at + 8), pixels.LongLength);
        SHA256.HashData(pixels).CopyTo(header, at + 16);
        var temporary = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            var free = new DriveInfo(Path.GetDirectoryName(FilePath)!).AvailableFreeSpace;
            if (free < header.Length + pixels.LongLength + SpareBytes)
            {
                whyNot = $"the disk has {free / (1024 * 1024)} MB free, too little to spare for it";
                return false;
            }

            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(header);
                file.Write(pixels);
            }

            File.Move(temporary, FilePath, overwrite: true);
            whyNot = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            whyNot = e.Message;
            TryDelete(temporary);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What a full or read-only disk did not let us write, it may not let us remove either.
        }
    }

    private static byte[]? Refuse(string reason, out string whyNot)
    {
        whyNot = reason;
        return null;
    }
}
