using Tidewarden.Engine;
using Tidewarden.Engine.Audio;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Presentation.Audio;

/// <summary>
/// Plays short effects by name through one shared source. The same name requested twice in one frame plays
/// once (two coins landing together make one chime); different names in a frame all play.
/// </summary>
public sealed class SoundService : Service<SoundService>
{
    public const string SoundMixerGroup = "Sound";

    /// <summary>The authored clips, in groups.</summary>
    public List<SoundInfoList> soundList = [];

    private readonly Dictionary<string, AudioClip> _siDic = new(StringComparer.Ordinal);
    private AudioSource _soundSource = null!;

    // Every name played in the current frame, not just the last: "a, b, a" in one frame plays "a" once.
    private readonly HashSet<string> _playedThisFrame = new(StringComparer.Ordinal);
    private int _lastSoundFrame = -1;

    protected override void OnAwake()
    {
        _soundSource = gameObject.AddComponent<AudioSource>();
        _soundSource.outputGroup = SoundMixerGroup;
        foreach (var group in soundList)
        foreach (var info in group.siList)
        {
            if (!_siDic.TryAdd(info.name, info.ac)) Log.Error($"sound name '{info.name}' is listed twice");
        }

        _lastSoundFrame = -1;
    }

    /// <summary>The shared source every effect plays over.</summary>
    public AudioSource source => _soundSource;

    /// <summary>Effects play while no settings record is loaded; after that the record's switch decides.</summary>
    public bool IsEnabled() => AudioSettings.loaded?.sfxOn ?? true;

    public void Play(string soundName, float volume = 1f)
    {
        if (string.IsNullOrEmpty(soundName) || !IsEnabled()) return;
        var frame = Time.frameCount;
        if (frame != _lastSoundFrame)
        {
            _playedThisFrame.Clear();
            _lastSoundFrame = frame;
        }

        if (_playedThisFrame.Contains(soundName)) return;
        if (!_siDic.TryGetValue(soundName, out var clip))
        {
            Log.Error("!ContainsKey " + soundName);
            return;
        }

        _soundSource.PlayOneShot(clip, volume);
        _playedThisFrame.Add(soundName);
    }

    public void Play(string[] soundNames, float volume = 1f)
    {
        if (soundNames.Length == 0) return;
        Play(soundNames[scene.Random.Range(0, soundNames.Length)], volume);
    }
}

/// <summary>A named group of sound clips.</summary>
public sealed class SoundInfoList
{
    public string tag = "";
    public List<SoundInfo> siList = [];
}

public sealed class SoundInfo
{
    public string name = "";
    public AudioClip ac = null!;
}
