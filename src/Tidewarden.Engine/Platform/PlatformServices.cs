namespace Tidewarden.Engine.Platform;

/// <summary>Everything the game takes from the machine it runs on. A platform without an in-app store has no <see cref="Store"/>.</summary>
public sealed record PlatformServices(
    IPreferenceStore Preferences,
    IPersistentFiles Files,
    ILocalClock Clock,
    ISystemInfo System,
    IVibration Vibration,
    IAdsProvider Ads,
    IStoreProvider? Store,
    IRandomSource Random,
    string ContentPath);
