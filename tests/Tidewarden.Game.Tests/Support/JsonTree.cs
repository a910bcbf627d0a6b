using System.Text.Json;

namespace Tidewarden.Game.Tests.Support;

/// <summary>A value in a JSON document, with its path from the root and the field that holds it (an array's items share their array's field).</summary>
internal readonly record struct JsonValueAt(JsonElement Value, string Path, string? Field);

/// <summary>Every value of a JSON document, depth first, parents before their children.</summary>
internal static class JsonTree
{
    /// <param name="skipProperty">Whether a property of an object, with all below it, is left out.</param>
    public static List<JsonValueAt> Values(JsonElement root, Func<JsonElement, string, bool>? skipProperty = null)
    {
        var found = new List<JsonValueAt>();
        Walk(root, "$", null, skipProperty, found);
        return found;
    }

    private static void Walk(JsonElement element, string path, string? field, Func<JsonElement, string, bool>? skipProperty, List<JsonValueAt> found)
    {
        found.Add(new JsonValueAt(element, path, field));
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    if (skipProperty is null || !skipProperty(element, property.Name))
                        Walk(property.Value, path + "." + property.Name, property.Name, skipProperty, found);
                break;
            case JsonValueKind.Array:
                var index = 0;
                foreach (var item in element.EnumerateArray()) Walk(item, $"{path}[{index++}]", field, skipProperty, found);
                break;
        }
    }
}
