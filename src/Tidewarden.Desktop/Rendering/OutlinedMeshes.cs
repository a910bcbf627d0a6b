using System.Numerics;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Hub.Islands;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// This frame's meshes that make up outlined islands in view, each with its island's outline, and the part of
/// the screen their rims can reach. An island is every mesh drawn under its object, found afresh each frame, so
/// what sails away from it stops being part of it; a mesh wholly out of view is left out, so islands moved away
/// for a fight cost nothing. Each island's rims can reach only a box around it; the boxes that overlap are joined, so
/// none is drawn twice. The lists live from frame to frame, so collecting allocates nothing once they have grown.
/// </summary>
internal sealed class OutlinedMeshes
{
    /// <summary>The widest outline drawn, in pixels; the mask stores widths as a share of it.</summary>
    public const float MaxWidth = 8f;

    /// <summary>
    /// One mesh of an outlined island: the outline's width in pixels and how far it is from the resting thin rim
    /// to the pressed thick one (0 to 1), and the height under which the island is below the sea.
    /// </summary>
    public readonly record struct Entry(MeshRenderer Renderer, float Width, float Emphasis, float WaterLevel);

    private readonly List<IslandOutline> _outlines = [];
    private readonly List<MeshRenderer> _found = [];
    private readonly List<Entry> _entries = [];
    private readonly List<Rect> _areas = [];

    public List<Entry> Entries => _entries;

    /// <summary>The widest outline among the entries, 0 when there are none.</summary>
    public float Widest { get; private set; }

    /// <summary>
    /// The pixels the entries and their rims can cover, within the screen, as boxes that do not overlap; none
    /// without entries.
    /// </summary>
    public List<Rect> Areas => _areas;

    /// <summary>Collects what the camera's <paramref name="viewProjection"/> shows on a screen of <paramref name="size"/>.</summary>
    public void Collect(Engine.Scene scene, Matrix4x4 viewProjection, Vector2 size)
    {
        _entries.Clear();
        _areas.Clear();
        Widest = 0f;
        _outlines.Clear();
        scene.FindLive(_outlines);
        foreach (var outline in _outlines)
        {
            var width = Math.Min(outline.width, MaxWidth);
            if (width <= 0f) continue;
            var emphasis = Math.Clamp((width - IslandBehaviour.OutlineThin) / (IslandBehaviour.OutlineThick - IslandBehaviour.OutlineThin), 0f, 1f);
            _found.Clear();
            outline.gameObject.GetComponentsInChildren(_found);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            var seen = false;
            foreach (var renderer in _found)
            {
                if (!renderer.isDrawn || renderer.mesh!.triangleCount == 0) continue;
                if (!OnScreen(renderer.mesh.bounds, renderer.transform.localToWorldMatrix * viewProjection, size, ref min, ref max)) continue;
                _entries.Add(new Entry(renderer, width, emphasis, outline.waterLevel));
                Widest = Math.Max(Widest, width);
                seen = true;
            }

            if (seen) AddArea(Grown(min, max, width + 1f, size));
        }

        _outlines.Clear();
        _found.Clear();
    }

    /// <summary>Adds a box, joined with every box it overlaps (and what those joined boxes then overlap).</summary>
    private void AddArea(Rect area)
    {
        for (var i = 0; i < _areas.Count; i++)
        {
            if (!_areas[i].Overlaps(area)) continue;
            var other = _areas[i];
            _areas.RemoveAt(i);
            AddArea(Rect.FromMinMax(Vector2.Min(other.position, area.position), Vector2.Max(other.position + other.size, area.position + area.size)));
            return;
        }

        if (!area.isEmpty) _areas.Add(area);
    }

    /// <summary>
    /// Whether any of the box lies in view; if so, widens the pixel extent by its corners. A corner behind the
    /// camera has no place on the screen, so the extent then takes the whole screen.
    /// </summary>
    private static bool OnScreen(Bounds box, Matrix4x4 toClip, Vector2 size, ref Vector2 min, ref Vector2 max)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        if (ClipBox.Outside(box, toClip, corners)) return false;
        var boxMin = new Vector2(float.MaxValue);
        var boxMax = new Vector2(float.MinValue);
        foreach (var clip in corners)
        {
            if (clip.W <= 0f)
            {
                boxMin = Vector2.Zero;
                boxMax = size;
                break;
            }

            var pixel = new Vector2((clip.X / clip.W + 1f) * 0.5f * size.X, (1f - clip.Y / clip.W) * 0.5f * size.Y);
            boxMin = Vector2.Min(boxMin, pixel);
            boxMax = Vector2.Max(boxMax, pixel);
        }

        min = Vector2.Min(min, boxMin);
        max = Vector2.Max(max, boxMax);
        return true;
    }

    private static Rect Grown(Vector2 min, Vector2 max, float by, Vector2 size)
    {
        var from = Vector2.Clamp(min - new Vector2(by), Vector2.Zero, size);
        var to = Vector2.Clamp(max + new Vector2(by), Vector2.Zero, size);
        return new Rect(MathF.Floor(from.X), MathF.Floor(from.Y), MathF.Ceiling(to.X) - MathF.Floor(from.X), MathF.Ceiling(to.Y) - MathF.Floor(from.Y));
    }
}
