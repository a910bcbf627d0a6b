using System.Text;
using System.Text.Json;

namespace Tidewarden.Game.Config;

/// <summary>
/// The line (1-based) of every place of a JSON text, by the path the content checks name it with
/// ("$.levels[2].waves"), so that a fault found in the read records can point into the file.
/// </summary>
public sealed class JsonLineMap
{
    private const string Root = "$";

    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, int> _lines = new(StringComparer.Ordinal);

    private JsonLineMap()
    {
    }

    /// <summary>Maps what can be read of the text; a text that breaks off keeps the places before the break.</summary>
    public static JsonLineMap Of(string json)
    {
        var map = new JsonLineMap();
        var bytes = Encoding.UTF8.GetBytes(json);
        var breaks = LineBreaks(bytes);
        var open = new Stack<Container>();
        var property = Root;
        var reader = new Utf8JsonReader(bytes, Options);
        try
        {
            while (reader.Read())
            {
                var line = LineAt(breaks, reader.TokenStartIndex);
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        property = open.Peek().path + "." + reader.GetString();
                        map._lines.TryAdd(property, line);
                        break;
                    case JsonTokenType.StartObject or JsonTokenType.StartArray:
                        var path = ValuePath(open, property);
                        map._lines.TryAdd(path, line);
                        open.Push(new Container(path, reader.TokenType == JsonTokenType.StartArray));
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.Pop();
                        break;
                    default:
                        map._lines.TryAdd(ValuePath(open, property), line);
                        break;
                }
            }
        }
        catch (JsonException)
        {
            // The reading error itself is reported by the reader of the record.
        }

        return map;
    }

    /// <summary>The line of the path, else of its nearest enclosing place in the text; none for an empty text.</summary>
    public int? LineOf(string path)
    {
        for (var at = path; ; at = Parent(at))
        {
            if (_lines.TryGetValue(at, out var line)) return line;
            if (at.Length <= Root.Length) return null;
        }
    }

    private static string Parent(string path)
    {
        var cut = path.LastIndexOfAny(['.', '[']);
        return cut <= 0 ? Root : path[..cut];
    }

    private static string ValuePath(Stack<Container> open, string property)
    {
        if (open.Count == 0) return Root;
        var top = open.Peek();
        return top.isArray ? $"{top.path}[{top.count++}]" : property;
    }

    private static List<long> LineBreaks(byte[] bytes)
    {
        var breaks = new List<long>();
        for (var i = 0; i < bytes.Length; i++)
            if (bytes[i] == (byte)'\n') breaks.Add(i);
        return breaks;
    }

    private static int LineAt(List<long> breaks, long offset)
    {
        var index = breaks.BinarySearch(offset);
        return (index >= 0 ? index : ~index) + 1;
    }

    private sealed class Container(string path, bool isArray)
    {
        public readonly string path = path;
        public readonly bool isArray = isArray;
        public int count;
    }
}
