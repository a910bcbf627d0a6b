using System.Text.Json;
using System.Text.Json.Nodes;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Tests.Support;

/// <summary>
/// A copy of the shipped configuration, text table and audio recipes in a temporary folder, to be broken on a real disk
/// as an author would break it. Deleted on dispose.
/// </summary>
public sealed class ContentCopy : IDisposable
{
    private static readonly JsonDocumentOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip };
    private static readonly JsonSerializerOptions Writing = new() { WriteIndented = true };

    public ContentCopy()
    {
        Root = Path.Combine(Path.GetTempPath(), "tidewarden-content-" + Guid.NewGuid().ToString("N"));
        foreach (var part in new[] { "config", "localisation", "audio" })
        {
            var from = Path.Combine(ContentFolder.Shipped, part);
            foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            {
                var to = Path.Combine(Root, part, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
        }
    }

    public string Root { get; }

    /// <summary>Changes a JSON file through its parsed tree and writes it back indented, one value a line.</summary>
    public void Edit(string relativePath, Action<JsonNode> change)
    {
        var path = Path.Combine(Root, relativePath);
        var node = JsonNode.Parse(File.ReadAllText(path), documentOptions: Reading)!;
        change(node);
        File.WriteAllText(path, node.ToJsonString(Writing));
    }

    public void Write(string relativePath, string text) => File.WriteAllText(Path.Combine(Root, relativePath), text);

    /// <summary>Takes the row of one code out of the text table.</summary>
    public void RemoveText(string code)
    {
        var path = Path.Combine(Root, LocalizationTableReader.RelativePath);
        File.WriteAllLines(path, File.ReadAllLines(path).Where(line => !line.StartsWith(code + "\t", StringComparison.Ordinal)));
    }

    /// <summary>The text of a line of a file of the copy (1-based).</summary>
    public string Line(string relativePath, int line) => File.ReadAllLines(Path.Combine(Root, relativePath))[line - 1];

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
