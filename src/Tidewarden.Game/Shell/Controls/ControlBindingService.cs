using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Shell.Controls;

/// <summary>
/// The bindings in use: those of the device's settings record (the defaults before it is loaded), changed and
/// saved there as the player rebinds.
/// </summary>
public sealed class ControlBindingService : Service<ControlBindingService>
{
    private SettingsData? _source;
    private ControlBindings _bindings = ControlBindings.Defaults();

    private static SettingsData? settings => UxService.instance?.settingsDataCache.cache;

    public ControlBindings bindings
    {
        get
        {
            // A record loaded since (the start, another slot) brings its own bindings; it was checked at load.
            if (!ReferenceEquals(settings, _source))
            {
                _source = settings;
                _bindings = ControlBindings.Read(_source?.controls, []);
            }

            return _bindings;
        }
    }

    /// <summary>Binds and saves; false for a key that cannot be bound in that column.</summary>
    public bool Bind(ControlAction action, ControlDevice device, Engine.Input.Key key)
    {
        if (!bindings.Bind(action, device, key)) return false;
        Save();
        return true;
    }

    public void ResetToDefaults()
    {
        bindings.Reset();
        Save();
    }

    private void Save()
    {
        if (_source is null) return;
        _source.controls = _bindings.ToRecord();
        UxService.instance.SaveSettingsData();
    }
}
