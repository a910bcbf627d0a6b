namespace Tidewarden.Game.Config;

/// <summary>
/// Reads the files of a content folder one after another, keeping each one's faults and going on with the
/// next, so that a start with several broken files names them all.
/// </summary>
public sealed class ContentReader(string contentRoot)
{
    public string Root => contentRoot;

    public ContentFaults Faults { get; } = new(contentRoot);

    /// <summary>The record of one JSON file, or a default one when the file cannot be read (its faults kept).</summary>
    public T Read<T>(string relativePath) where T : class, new() =>
        Collect(() => ContentFile.Read<T>(contentRoot, relativePath), new T());

    /// <summary>Runs a reader that throws <see cref="ContentException"/>, keeping its faults and giving the fallback.</summary>
    public T Collect<T>(Func<T> read, T fallback)
    {
        try
        {
            return read();
        }
        catch (ContentException e)
        {
            Faults.AddRange(e.Faults);
            return fallback;
        }
    }
}
