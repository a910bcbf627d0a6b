using Tidewarden.Engine;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Shell.Controls;

/// <summary>At load, the settings record's bindings are read as far as they make sense and written back whole, with one warning for what was dropped.</summary>
public static class ControlBindingRecordCheck
{
    public static void Repair(SettingsData settings)
    {
        var faults = new List<string>();
        var bindings = ControlBindings.Read(settings.controls, faults);
        settings.controls = bindings.ToRecord();
        if (faults.Count > 0)
            Log.Warning($"The settings record held bindings that cannot be used; those actions keep their default keys: {LogText.Cut(string.Join(", ", faults))}.");
    }
}
