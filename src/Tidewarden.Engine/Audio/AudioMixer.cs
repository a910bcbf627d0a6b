namespace Tidewarden.Engine.Audio;

/// <summary>
/// A tree of groups, each with a volume in decibels. A group's volume may be exposed under a parameter
/// name that code sets and reads; what a source hears is the product of its group's chain up to Master.
/// </summary>
public sealed class AudioMixer
{
    public const string MasterGroup = "Master";

    /// <summary>At or below this level a group is silent.</summary>
    public const float SilentDecibels = -80f;

    private readonly Dictionary<string, Group> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Group> _parameters = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        _groups[MasterGroup] = new Group(null, 0f);
    }

    /// <summary>Adds a group under a parent; false (and nothing changes) for a duplicate or unknown parent.</summary>
    public bool AddGroup(string name, string parent = MasterGroup, string? exposedParameter = null, float decibels = 0f)
    {
        if (_groups.ContainsKey(name) || !_groups.TryGetValue(parent, out var parentGroup)) return false;
        if (exposedParameter is not null && _parameters.ContainsKey(exposedParameter)) return false;
        var group = new Group(parentGroup, decibels);
        _groups[name] = group;
        if (exposedParameter is not null) _parameters[exposedParameter] = group;
        return true;
    }

    public bool HasGroup(string name) => _groups.ContainsKey(name);

    public bool HasParameter(string name) => _parameters.ContainsKey(name);

    /// <summary>Sets an exposed parameter in decibels; false for an unknown name.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!_parameters.TryGetValue(name, out var group)) return false;
        group.decibels = float.IsFinite(decibels) ? Math.Clamp(decibels, SilentDecibels, 20f) : SilentDecibels;
        return true;
    }

    public bool GetFloat(string name, out float decibels)
    {
        if (_parameters.TryGetValue(name, out var group))
        {
            decibels = group.decibels;
            return true;
        }

        decibels = 0f;
        return false;
    }

    /// <summary>Puts an exposed parameter back to the level the group was made with.</summary>
    public bool ClearFloat(string name)
    {
        if (!_parameters.TryGetValue(name, out var group)) return false;
        group.decibels = group.authoredDecibels;
        return true;
    }

    /// <summary>Linear gain of a group including all its parents; an unknown group plays through Master.</summary>
    public float GroupVolume(string group)
    {
        if (!_groups.TryGetValue(group, out var g)) g = _groups[MasterGroup];
        var gain = 1f;
        for (var at = g; at is not null; at = at.parent) gain *= DecibelsToLinear(at.decibels);
        return gain;
    }

    public static float DecibelsToLinear(float decibels) =>
        decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float LinearToDecibels(float linear) =>
        linear <= 0.0001f ? SilentDecibels : MathF.Max(SilentDecibels, 20f * MathF.Log10(linear));

    private sealed class Group(Group? parent, float decibels)
    {
        public readonly Group? parent = parent;
        public readonly float authoredDecibels = decibels;
        public float decibels = decibels;
    }
}
