using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tidewarden.Game.Config;

/// <summary>
/// Reads one authored JSON file into a record by its public field names. Unknown fields are refused, so a
/// misspelt name is caught at start-up instead of silently taking the default.
/// </summary>
public static class ContentFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        // A record no file names yet is still read, by reflection.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(ContentJsonContext.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>Reads <paramref name="relativePath"/> under the content root; throws <see cref="ContentException"/>.</summary>
    public static T Read<T>(string contentRoot, string relativePath) where T : class
    {
        var fullPath = Path.Combine(contentRoot, relativePath);
        if (!File.Exists(fullPath)) throw ContentException.At(relativePath, "$", "the file is missing");
        return Parse<T>(File.ReadAllText(fullPath), relativePath);
    }

    /// <summary>Parses authored JSON text; <paramref name="fileName"/> only names the source in errors.</summary>
    public static T Parse<T>(string json, string fileName) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options)
                   ?? throw ContentException.At(fileName, "$", "expected an object, found null");
        }
        catch (JsonException e)
        {
            throw new ContentException([new ContentFault(fileName, e.Path ?? "$", Problem(e), (int?)e.LineNumber + 1)]);
        }
    }

    // The serialiser appends the path and position to its own text; the path is reported separately, and the
    // texts meant for programmers are put in the author's terms.
    private static string Problem(JsonException e)
    {
        var text = e.Message;
        var cut = text.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut >= 0) text = text[..cut];
        if (text.Contains("doesn't allow setting null values", StringComparison.Ordinal)) return "must not be null";
        if (text.Contains("could not be mapped to any .NET member", StringComparison.Ordinal))
            return "unknown field (check its spelling)";
        return text;
    }
}
