namespace Tidewarden.Game.Persistence.Records;

/// <summary>One action's keys in the settings record, by name, so a renamed or unknown key reads as a fault instead of another key.</summary>
public sealed class ControlBindingData
{
    public string action = "";
    public string key = "";
    public string pad = "";
}
