using System.Security.Cryptography;

namespace Tidewarden.Engine.Graphics.Sprites;

/// <summary>
/// A hash of everything an atlas's pixels come from: the painting code itself, the image size, resolution and
/// gutter, and every sprite's name, place, size, borders and shapes. A kept atlas is used only under the very
/// same key, so a changed icon, a new sprite or a new build of the painter is painted afresh.
/// </summary>
public static class SpriteAtlasKey
{
    public const int Length = 32;

    public static byte[] Of(SpriteAtlasLayout layout)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(typeof(SpriteRasterizer).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
            writer.Write(layout.width);
            writer.Write(layout.height);
            writer.Write(layout.pixelsPerUnit);
            writer.Write(layout.gutter);
            foreach (var entry in layout.entries.Values.OrderBy(e => e.sprite.name, StringComparer.Ordinal))
            {
                var sprite = entry.sprite;
                writer.Write(sprite.name);
                writer.Write(entry.x);
                writer.Write(entry.y);
                writer.Write(sprite.size.X);
                writer.Write(sprite.size.Y);
                writer.Write(sprite.border.left);
                writer.Write(sprite.border.top);
                writer.Write(sprite.border.right);
                writer.Write(sprite.border.bottom);
                writer.Write(sprite.shapes.Count);
                foreach (var shape in sprite.shapes) shape.WriteKey(writer);
            }
        }

        return SHA256.HashData(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
    }
}
