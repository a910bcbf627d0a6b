namespace Tidewarden.Game.Config;

/// <summary>
/// Collects the faults of a content check, so that one start names them all. With the content folder known,
/// a fault in a JSON file is given the line of its path (or of the nearest enclosing place the file has).
/// </summary>
public sealed class ContentFaults(string? contentRoot = null)
{
    private readonly List<ContentFault> _faults = [];

    public IReadOnlyList<ContentFault> List => _faults;

    public void Add(string file, string path, string message) => _faults.Add(new ContentFault(file, path, message));

    public void AddRange(IEnumerable<ContentFault> faults) => _faults.AddRange(faults);

    /// <summary>Throws a <see cref="ContentException"/> carrying every fault, when there is one.</summary>
    public void ThrowIfAny()
    {
        if (_faults.Count > 0) throw new ContentException(Located());
    }

    private List<ContentFault> Located()
    {
        var maps = new Dictionary<string, JsonLineMap?>();
        var located = new List<ContentFault>(_faults.Count);
        foreach (var fault in _faults)
        {
            if (fault.Line is null && MapOf(fault.File, maps)?.LineOf(fault.Path) is { } line)
                located.Add(fault with { Line = line });
            else located.Add(fault);
        }

        return located;
    }

    private JsonLineMap? MapOf(string file, Dictionary<string, JsonLineMap?> maps)
    {
        if (maps.TryGetValue(file, out var known)) return known;
        var fullPath = contentRoot is null ? null : System.IO.Path.Combine(contentRoot, file);
        var map = fullPath is not null && file.EndsWith(".json", StringComparison.Ordinal) && File.Exists(fullPath)
            ? JsonLineMap.Of(File.ReadAllText(fullPath))
            : null;
        maps[file] = map;
        return map;
    }
}
