namespace Tidewarden.Game.Persistence.Storage;

/// <summary>A record object in boxed form: its registered type name and its plain-record JSON.</summary>
public sealed class ObjectEntry
{
    public string type = "";
    public string json = "";
}
