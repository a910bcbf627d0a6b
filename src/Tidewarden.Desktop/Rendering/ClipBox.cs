using System.Numerics;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Desktop.Rendering;

/// <summary>A mesh's box carried into clip space, to tell whether a camera can see any of it.</summary>
internal static class ClipBox
{
    /// <summary>
    /// Writes the box's eight corners in clip space and tells whether they all lie beyond one side of the view
    /// (left, right, below, above or behind), so nothing of the box can be seen.
    /// </summary>
    public static bool Outside(Bounds box, in Matrix4x4 toClip, Span<Vector4> corners)
    {
        int left = 0, right = 0, below = 0, above = 0, behind = 0;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.min.X : box.max.X, (i & 2) == 0 ? box.min.Y : box.max.Y, (i & 4) == 0 ? box.min.Z : box.max.Z);
            var clip = Vector4.Transform(new Vector4(corner, 1f), toClip);
            corners[i] = clip;
            if (clip.X < -clip.W) left++;
            if (clip.X > clip.W) right++;
            if (clip.Y < -clip.W) below++;
            if (clip.Y > clip.W) above++;
            if (clip.W <= 0f) behind++;
        }

        return left == 8 || right == 8 || below == 8 || above == 8 || behind == 8;
    }
}
