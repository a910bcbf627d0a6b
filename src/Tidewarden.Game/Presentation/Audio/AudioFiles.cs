using Tidewarden.Engine.Audio.Synthesis;

namespace Tidewarden.Game.Presentation.Audio;

/// <summary>content/audio/sounds.json: the sound effects, in tagged groups, as synthesis recipes.</summary>
public sealed class SoundBankFile
{
    public int sampleRate = 44100;
    public List<SoundGroupFile> groups = [];
}

public sealed class SoundGroupFile
{
    public string tag = "";
    public List<SoundRecipe> sounds = [];
}

/// <summary>content/audio/mixer.json: the mixer's groups and the names their volumes are exposed under.</summary>
public sealed class MixerFile
{
    public List<MixerGroupFile> groups = [];
}

public sealed class MixerGroupFile
{
    public string name = "";
    public string parent = "Master";
    public string? parameter;
    public float decibels;
}
