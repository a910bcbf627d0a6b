using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Items;

/// <summary>An id that stands for a weighted random spread of other items: each entry's n is its weight.</summary>
public sealed class ComplexItemPrototype
{
    public string complexId = "";
    public List<Item> list = [];
}
