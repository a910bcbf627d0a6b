using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Hub;

namespace Tidewarden.Desktop.Rendering;

/// <summary>
/// This frame's meshes that make up outlined islands, each with its island's outline. An island is every mesh
/// drawn under its object, found afresh each frame, so what sails away from it stops being part of it. The lists
/// live from frame to frame, so collecting allocates nothing once they have grown.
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

    public List<Entry> Entries => _entries;

    /// <summary>The widest outline among the entries, 0 when there are none.</summary>
    public float Widest { get; private set; }

    public void Collect(Engine.Scene scene)
    {
        _entries.Clear();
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
            foreach (var renderer in _found)
            {
                if (!renderer.isDrawn || renderer.mesh!.triangleCount == 0) continue;
                _entries.Add(new Entry(renderer, width, emphasis, outline.waterLevel));
                Widest = Math.Max(Widest, width);
            }
        }

        _outlines.Clear();
        _found.Clear();
    }
}
