namespace Tidewarden.Engine.Audio;

/// <summary>
/// Plays a clip on its object: one main voice (Play/Stop/Pause, optionally looping) plus any number of
/// overlapping one-shots. It only keeps the state of what plays; a platform backend turns that into sound.
/// Audio runs on unscaled time, so a paused game does not stretch a sound.
/// </summary>
public sealed class AudioSource : Component, IFrameAnimated
{
    private const int OneShotCapacity = 32;

    private readonly List<OneShotVoice> _oneShots = new(OneShotCapacity);
    private float _clock;
    private float _time;

    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public bool mute;

    /// <summary>The mixer group the source plays into.</summary>
    public string outputGroup = AudioMixer.MasterGroup;

    public bool isPlaying { get; private set; }
    public bool isPaused { get; private set; }

    /// <summary>Changes on every start of the main voice, so a backend can tell a restart from a continuation.</summary>
    public long playSerial { get; private set; }

    /// <summary>Position of the main voice in seconds.</summary>
    public float time
    {
        get => _time;
        set => _time = clip is null ? 0f : Math.Clamp(value, 0f, clip.length);
    }

    /// <summary>The one-shots still sounding, oldest first.</summary>
    public IReadOnlyList<OneShotVoice> oneShots => _oneShots;

    /// <summary>Starts the main voice from the beginning.</summary>
    public void Play()
    {
        if (!CanPlay("Play") || clip is null) return;
        _time = 0f;
        isPlaying = true;
        isPaused = false;
        playSerial = scene.Audio.NextSerial();
    }

    public void Stop()
    {
        isPlaying = false;
        isPaused = false;
        _time = 0f;
    }

    public void Pause()
    {
        if (isPlaying) isPaused = true;
    }

    public void UnPause() => isPaused = false;

    /// <summary>Plays a clip once over whatever this source plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (!CanPlay("PlayOneShot")) return;
        _oneShots.Add(new OneShotVoice(oneShot, volumeScale, scene.Audio.NextSerial(), _clock));
    }

    private bool CanPlay(string what)
    {
        if (isActiveAndEnabled) return true;
        Log.Warning($"{what} on the disabled audio source '{name}'");
        return false;
    }

    protected internal override void OnEnable() => scene.Audio.Add(this);

    protected internal override void OnDisable()
    {
        Stop();
        _oneShots.Clear();
        scene.Audio.Remove(this);
    }

    void IFrameAnimated.Animate(EngineTime engineTime)
    {
        var dt = engineTime.unscaledDeltaTime;
        _clock += dt;
        AdvanceMainVoice(dt);
        ExpireOneShots();
    }

    private void AdvanceMainVoice(float dt)
    {
        if (!isPlaying || isPaused || clip is null) return;
        var length = clip.length;
        _time += dt * Math.Max(0f, pitch);
        if (_time < length) return;
        if (loop && length > 0f) _time %= length;
        else Stop();
    }

    private void ExpireOneShots()
    {
        var rate = Math.Max(0.01f, pitch);
        var kept = 0;
        for (var i = 0; i < _oneShots.Count; i++)
        {
            var shot = _oneShots[i];
            if ((_clock - shot.startedAt) * rate < shot.clip.length) _oneShots[kept++] = shot;
        }

        if (kept < _oneShots.Count) _oneShots.RemoveRange(kept, _oneShots.Count - kept);
    }
}

/// <summary>
/// A clip played once over a source; <see cref="serial"/> is unique within the scene and
/// <see cref="startedAt"/> is on the source's own clock of unscaled time.
/// </summary>
public readonly record struct OneShotVoice(AudioClip clip, float volumeScale, long serial, float startedAt);
