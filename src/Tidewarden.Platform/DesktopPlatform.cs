using System.Globalization;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>The settings of the desktop platform: where data and content live and how the stand-ins answer.</summary>
public sealed record DesktopPlatformOptions(
    string DataPath,
    string ContentPath,
    AdResult? AdOutcome = null,
    StandInStoreMode? PurchaseOutcome = null,
    SqlitePreferenceStore.Durability Durability = SqlitePreferenceStore.Durability.Full)
{
    public const string AdOutcomeOption = "--ad-outcome";
    public const string PurchaseOutcomeOption = "--purchase-outcome";

    /// <summary>
    /// From the command line: --data-dir DIR, --ad-outcome Completed|Skipped|Failed (without it every ad is the
    /// game's break card), --purchase-outcome Dialog|Purchased|Cancelled|Failed (without it the desktop has no store).
    /// </summary>
    public static DesktopPlatformOptions FromArgs(IReadOnlyList<string> args, string contentPath)
    {
        var folder = DataFolder.Resolve(args, DesktopMachine.Current);
        return new DesktopPlatformOptions(
            folder.Path,
            contentPath,
            EnumOption<AdResult>(args, AdOutcomeOption),
            EnumOption<StandInStoreMode>(args, PurchaseOutcomeOption)) { FolderChoice = folder };
    }

    /// <summary>How the data folder was found, to be reported once the log is open.</summary>
    public DataFolderChoice? FolderChoice { get; init; }

    /// <summary>The value named after the option; none when it is missing or names no value, which is warned about.</summary>
    private static T? EnumOption<T>(IReadOnlyList<string> args, string option) where T : struct, Enum
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] != option) continue;
            if (Enum.TryParse<T>(args[i + 1], ignoreCase: true, out var value)) return value;
            Log.Warning($"{option} {args[i + 1]} is not one of {string.Join(", ", Enum.GetNames<T>())}; the default is used.");
        }

        return null;
    }
}

/// <summary>
/// Builds the platform services of a desktop machine. The store always opens: on a folder that refuses writes
/// it plays with what it could read and says why progress is not being kept.
/// </summary>
public sealed class DesktopPlatform : IDisposable
{
    private readonly SqlitePreferenceStore _database;

    private DesktopPlatform(PlatformServices services, SqlitePreferenceStore database)
    {
        Services = services;
        _database = database;
    }

    public PlatformServices Services { get; }

    /// <summary>Why progress is not being saved at the moment, or null when it is.</summary>
    public string? Problem => _database.Condition.Block == SaveBlock.None ? null : _database.Condition.Detail;

    public static DesktopPlatform Create(DesktopPlatformOptions options)
    {
        TryCreateFolder(options.DataPath);
        var database = SqlitePreferenceStore.Open(options.DataPath, options.Durability);
        var files = new PersistentFiles(options.DataPath);
        var services = new PlatformServices(
            database,
            files,
            new SystemLocalClock(),
            new DesktopSystemInfo(),
            new LoggingVibration(),
            new LocalAdsProvider(options.AdOutcome),
            options.PurchaseOutcome is { } purchases
                ? new LocalStoreProvider(purchases, files, LocalStoreProvider.PriceCulture(CultureInfo.CurrentCulture))
                : null,
            new SeededRandom(),
            options.ContentPath);
        return new DesktopPlatform(services, database);
    }

    // A folder that cannot be made is the store's to report, as a reason why nothing is saved.
    private static void TryCreateFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    public void Dispose() => _database.Dispose();
}
