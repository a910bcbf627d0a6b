using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>The settings of the desktop platform: where data and content live and how the stand-ins answer.</summary>
public sealed record DesktopPlatformOptions(
    string DataPath,
    string ContentPath,
    AdResult AdOutcome = AdResult.Completed,
    PurchaseResult PurchaseOutcome = PurchaseResult.Purchased,
    SqlitePreferenceStore.Durability Durability = SqlitePreferenceStore.Durability.Full)
{
    public const string AdOutcomeOption = "--ad-outcome";
    public const string PurchaseOutcomeOption = "--purchase-outcome";

    /// <summary>From the command line: --data-dir DIR, --ad-outcome Completed|Skipped|Failed, --purchase-outcome Purchased|Cancelled|Failed.</summary>
    public static DesktopPlatformOptions FromArgs(IReadOnlyList<string> args, string contentPath) => new(
        DataFolder.Resolve(args),
        contentPath,
        EnumOption(args, AdOutcomeOption, AdResult.Completed),
        EnumOption(args, PurchaseOutcomeOption, PurchaseResult.Purchased));

    private static T EnumOption<T>(IReadOnlyList<string> args, string option, T fallback) where T : struct, Enum
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] != option) continue;
            if (Enum.TryParse<T>(args[i + 1], ignoreCase: true, out var value)) return value;
            Log.Warning($"{option} {args[i + 1]} is not one of {string.Join(", ", Enum.GetNames<T>())}; {fallback} is used.");
        }

        return fallback;
    }
}

/// <summary>
/// Builds the platform services of a desktop machine. A data folder that cannot be used is reported and the
/// game runs with a store in memory, so it starts but keeps nothing.
/// </summary>
public sealed class DesktopPlatform : IDisposable
{
    private readonly SqlitePreferenceStore? _database;

    private DesktopPlatform(PlatformServices services, SqlitePreferenceStore? database, string? problem)
    {
        Services = services;
        _database = database;
        Problem = problem;
    }

    public PlatformServices Services { get; }

    /// <summary>Why progress is not being saved this session, or null when it is.</summary>
    public string? Problem { get; }

    public static DesktopPlatform Create(DesktopPlatformOptions options)
    {
        var (preferences, database, problem) = OpenPreferences(options);
        var services = new PlatformServices(
            preferences,
            new PersistentFiles(options.DataPath),
            new SystemLocalClock(),
            new LinuxSystemInfo(),
            new LoggingVibration(),
            new LocalAdsProvider(options.AdOutcome),
            new LocalStoreProvider(options.PurchaseOutcome),
            new SeededRandom(),
            options.ContentPath);
        return new DesktopPlatform(services, database, problem);
    }

    private static (IPreferenceStore, SqlitePreferenceStore?, string?) OpenPreferences(DesktopPlatformOptions options)
    {
        var reason = DataFolder.Prepare(options.DataPath);
        if (reason is null)
        {
            try
            {
                var database = SqlitePreferenceStore.Open(options.DataPath, options.Durability);
                return (database, database, null);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
            {
                reason = e.Message;
            }
        }

        var problem = $"The data folder {options.DataPath} cannot be used ({reason}); progress will not be saved this session.";
        Log.Error(problem);
        return (new MemoryPreferenceStore(), null, problem);
    }

    public void Dispose() => _database?.Dispose();
}
