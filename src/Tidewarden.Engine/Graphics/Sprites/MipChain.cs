namespace Tidewarden.Engine.Graphics.Sprites;

/// <summary>
/// An image of 8-bit channels (RGBA by default, or any number of channels a pixel) with all its mipmap levels,
/// each half the size of the one before (at least one pixel) down to 1x1, laid one after another as a texture
/// upload reads them. A level's pixel is the mean of the 2x2 pixels under it, the box filter a GPU uses when it
/// makes mipmaps itself; made here, off the window's thread, a software renderer need not spend a frame on it.
/// </summary>
public static class MipChain
{
    public static int LevelCount(int width, int height)
    {
        var levels = 1;
        for (var size = Math.Max(width, height); size > 1; size >>= 1) levels++;
        return levels;
    }

    /// <summary>The length of the whole chain in bytes.</summary>
    public static long ByteLength(int width, int height, int channels = 4)
    {
        long total = 0;
        for (var level = 0; level < LevelCount(width, height); level++)
        {
            var (w, h) = LevelSize(width, height, level);
            total += (long)w * h * channels;
        }

        return total;
    }

    public static (int width, int height) LevelSize(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>The image followed by each smaller level.</summary>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height, int channels = 4)
    {
        var chain = new byte[ByteLength(width, height, channels)];
        pixels[..(width * height * channels)].CopyTo(chain);
        var from = 0;
        var (w, h) = (width, height);
        for (var level = 1; level < LevelCount(width, height); level++)
        {
            var (nw, nh) = LevelSize(width, height, level);
            var to = from + w * h * channels;
            Halve(chain, channels, from, w, h, to, nw, nh);
            (from, w, h) = (to, nw, nh);
        }

        return chain;
    }

    private static void Halve(byte[] chain, int channels, int from, int width, int height, int to, int halfWidth, int halfHeight)
    {
        for (var y = 0; y < halfHeight; y++)
        {
            var y0 = Math.Min(2 * y, height - 1);
            var y1 = Math.Min(2 * y + 1, height - 1);
            for (var x = 0; x < halfWidth; x++)
            {
                var x0 = Math.Min(2 * x, width - 1);
                var x1 = Math.Min(2 * x + 1, width - 1);
                var a = from + (y0 * width + x0) * channels;
                var b = from + (y0 * width + x1) * channels;
                var c = from + (y1 * width + x0) * channels;
                var d = from + (y1 * width + x1) * channels;
                var at = to + (y * halfWidth + x) * channels;
                for (var channel = 0; channel < channels; channel++)
                    chain[at + channel] = (byte)((chain[a + channel] + chain[b + channel] + chain[c + channel] + chain[d + channel] + 2) >> 2);
            }
        }
    }
}
