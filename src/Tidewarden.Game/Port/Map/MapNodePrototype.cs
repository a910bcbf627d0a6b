namespace Tidewarden.Game.Port.Map;

/// <summary>What a map node shows of its level, taken from the level's map data and its saved record.</summary>
public sealed class MapNodePrototype
{
    public enum NodeViewType { Normal = 0, Elite = 1, Boss = 2 }

    public string id = "";
    public string title = "";
    public string desc = "";
    public float offsetX;
    public float offsetY;
    public float curveFactor;
    public bool passed;
    public string levelId = "";
    public NodeViewType nodeViewType;
}
