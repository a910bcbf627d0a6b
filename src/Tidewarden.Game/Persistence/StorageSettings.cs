using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Encrypted;

namespace Tidewarden.Game.Persistence;

/// <summary>How the game stores its records: the back end and the scrambling material of the file copies.</summary>
public sealed class StorageSettings
{
    public const string File = "config/storage.json";

    public SaveLoadService.StorageType storageType = SaveLoadService.StorageType.Prefs;
    public string scrambleKey = "";
    public string scrambleMask = "";

    public ScrambleKey ScrambleKey => new(scrambleKey, scrambleMask);

    /// <summary>Reads and checks the settings file; throws <see cref="ContentException"/> naming every fault.</summary>
    public static StorageSettings Read(string contentRoot)
    {
        var settings = ContentFile.Read<StorageSettings>(contentRoot, File);
        var faults = new ContentFaults(contentRoot);
        if (ScrambleKey.Problem(settings.scrambleKey, ScrambleKey.MaskExample) is { } keyProblem)
            faults.Add(File, "$.scrambleKey", keyProblem);
        if (ScrambleKey.Problem(ScrambleKey.KeyExample, settings.scrambleMask) is { } maskProblem)
            faults.Add(File, "$.scrambleMask", maskProblem);
        faults.ThrowIfAny();
        return settings;
    }
}
