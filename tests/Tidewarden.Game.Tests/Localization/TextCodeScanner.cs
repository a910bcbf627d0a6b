using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.RegularExpressions;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Localization;

/// <summary>A text code found in the sources or the content, with where it was found.</summary>
internal sealed record CodeUse(string Code, string Where);

/// <summary>
/// Finds the text codes that the game's sources and content name outside <c>LocCodes</c>: string literals
/// handed straight to a lookup, and JSON fields that hold codes (a mail's "titleKey" and "contentKey", any
/// other field named like them, and the clover's day texts).
/// </summary>
internal static partial class TextCodeScanner
{
    private static readonly string[] CodeFieldEndings = ["titleKey", "contentKey", "textKey", "descKey"];
    private static readonly HashSet<string> CodeFields = ["dayTitle", "dayContent"];

    [GeneratedRegex("""\b(?:GetLocalizedText|GetLocalizedTextFormatted|SetLocalizedText)\s*\(\s*"((?:[^"\\]|\\.)*)"(?!\s*\+)""")]
    private static partial Regex LiteralLookup();

    public static IEnumerable<CodeUse> ScanSource(string source, string file)
    {
        foreach (Match match in LiteralLookup().Matches(source))
        {
            var line = source.AsSpan(0, match.Index).Count('\n') + 1;
            yield return new CodeUse(Regex.Unescape(match.Groups[1].Value), $"{file}:{line}");
        }
    }

    public static IEnumerable<CodeUse> ScanJson(string json, string file)
    {
        using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var found = new List<CodeUse>();
        foreach (var (value, path, field) in JsonTree.Values(document.RootElement))
            if (value.ValueKind == JsonValueKind.String && field is not null && HoldsCode(field) && value.GetString() is { Length: > 0 } code)
                found.Add(new CodeUse(code, $"{file}: {path}"));
        return found;
    }

    private static bool HoldsCode(string field) =>
        CodeFields.Contains(field) || CodeFieldEndings.Any(ending => field.EndsWith(ending, StringComparison.OrdinalIgnoreCase));

    /// <summary>Every code named by the C# sources under src/ and the JSON files under content/.</summary>
    public static List<CodeUse> ScanRepository(string root)
    {
        var uses = new List<CodeUse>();
        foreach (var file in SourceFiles(Path.Combine(root, "src"), "*.cs"))
            uses.AddRange(ScanSource(File.ReadAllText(file), Path.GetRelativePath(root, file)));
        foreach (var file in SourceFiles(Path.Combine(root, "content"), "*.json"))
            uses.AddRange(ScanJson(File.ReadAllText(file), Path.GetRelativePath(root, file)));
        return uses;
    }

    private static IEnumerable<string> SourceFiles(string folder, string pattern) =>
        Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories)
            .Where(f => !f.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj"));
}

/// <summary>The repository the tests were built from: found from this file's path, else above the test binaries.</summary>
internal static class RepositoryFolder
{
    public static string Root { get; } = Find();

    private static string Find([CallerFilePath] string thisFile = "")
    {
        var fromSource = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile) ?? "", "..", "..", ".."));
        if (IsRepository(fromSource)) return fromSource;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (IsRepository(dir.FullName)) return dir.FullName;
        throw new DirectoryNotFoundException($"The repository is neither at {fromSource} nor above {AppContext.BaseDirectory}.");
    }

    private static bool IsRepository(string path) => File.Exists(Path.Combine(path, "Tidewarden.slnx")) && Directory.Exists(Path.Combine(path, "src"));
}
