using Tidewarden.Engine;
using Tidewarden.Engine.Audio;
using Tidewarden.Engine.Tweening;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Presentation.Audio;

/// <summary>
/// Plays one of the three looping tracks (port menu, combat, boss). Each track has its own source and its
/// own mixer parameter; switching is immediate: the chosen track's parameter goes to the on level, the
/// others to the off level. Music stays silent until the settings switch it on.
/// </summary>
public sealed class MusicService : Service<MusicService>
{
    /// <summary>Each value's name is also the name of its mixer parameter in decibels.</summary>
    public enum Musics
    {
        MenuMusicVolume = 0,
        CombatMusicVolume = 1,
        BossMusicVolume = 2,
        None = 3,
        MusicVolume = 4,
    }

    public const float OnDecibels = -1f;
    public const float OffDecibels = -80f;

    public AudioMixer masterMixer = null!;
    public AudioSource? menuAudioSource;
    public AudioSource? combatAudioSource;
    public AudioSource? bossAudioSource;
    public float transitionTime = 1.5f;

    private static readonly Musics[] _musics = [Musics.MenuMusicVolume, Musics.CombatMusicVolume, Musics.BossMusicVolume];
    private readonly AudioSource?[] _enumToSource = new AudioSource?[3];

    // The running fade of each parameter (indexed by Musics), so a new fade replaces the old one.
    private readonly Tween?[] _fades = new Tween?[5];
    private bool _isEnabled;

    public Musics LastMusic { get; private set; } = Musics.MenuMusicVolume;

    public static float EnabledToDecibels(bool enabled) => enabled ? OnDecibels : OffDecibels;

    protected override void OnAwake()
    {
        masterMixer ??= scene.Mixer;
        InitEnumToSource();
        IsEnabled = false;
    }

    private void InitEnumToSource()
    {
        _enumToSource[(int)Musics.MenuMusicVolume] = menuAudioSource;
        _enumToSource[(int)Musics.CombatMusicVolume] = combatAudioSource;
        _enumToSource[(int)Musics.BossMusicVolume] = bossAudioSource;
        foreach (var m in _musics) TurnOffMusic(m);
    }

    public void PlayMenu() => PlayMusic(Musics.MenuMusicVolume);
    public void PlayCombat() => PlayMusic(Musics.CombatMusicVolume);
    public void PlayBoss() => PlayMusic(Musics.BossMusicVolume);

    public void PlayMusic(Musics m)
    {
        LastMusic = m;
        foreach (var track in _musics)
        {
            if (track == m) TurnOnMusic(track);
            else TurnOffMusic(track);
        }
    }

    public void TurnOnMusic(Musics target)
    {
        LastMusic = target;
        masterMixer.SetFloat(target.ToString(), OnDecibels);
        if (_isEnabled) SourceOf(target)?.Play();
    }

    public void TurnOffMusic(Musics target)
    {
        masterMixer.SetFloat(target.ToString(), OffDecibels);
        SourceOf(target)?.Stop();
    }

    /// <summary>The music switch: turning it on restarts the last chosen track, off silences every source.</summary>
    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            foreach (var source in _enumToSource)
                if (source is not null) source.enabled = value;
            _isEnabled = value;
            if (!value) return;
            foreach (var track in _musics) masterMixer.SetFloat(track.ToString(), EnabledToDecibels(track == LastMusic));
            SourceOf(LastMusic)?.Play();
        }
    }

    public void SetLastMusic(Musics target) => LastMusic = target;

    /// <summary>Fades the master music level out (while an ad plays, say) and back in.</summary>
    public void FadeOutMusic() => SetMusic(Musics.MusicVolume, OffDecibels, 0f);

    public void FadeInMusic() => SetMusic(Musics.MusicVolume, OnDecibels, 0f);

    public void OnAdStarted() => FadeOutMusic();

    public void OnAdEnded(object? obj) => FadeInMusic();

    public void SetTemporaryEnabled(bool value)
    {
        if (value) FadeInMusic();
        else FadeOutMusic();
    }

    /// <summary>Fades one track out and stops its source when silent.</summary>
    public void FadeOutMusic(Musics target)
    {
        Log.Debug(target.ToString());
        var source = SourceOf(target);
        SetMusic(target, OffDecibels, 0f)?.SetEase(Ease.InExpo).OnComplete(() => source?.Stop());
    }

    /// <summary>Starts one track silent and fades it in after a delay, unless it already plays.</summary>
    public void FadeInMusic(Musics target, float delay)
    {
        LastMusic = target;
        var source = SourceOf(target);
        if (source is null || !_isEnabled || source.isPlaying) return;
        SetMusic(target, OnDecibels, delay)?.SetEase(Ease.OutExpo);
        source.Play();
    }

    /// <summary>A real-time tween of a named mixer parameter from its current level.</summary>
    public Tween? SetMusic(Musics target, float decibels, float delay)
    {
        var name = target.ToString();
        if (!masterMixer.GetFloat(name, out _))
        {
            Log.Warning("no mixer parameter " + name);
            return null;
        }

        var index = (int)target;
        _fades[index]?.Kill();
        var fade = scene.Tweens
            .To(() => masterMixer.GetFloat(name, out var now) ? now : OffDecibels, v => masterMixer.SetFloat(name, v), decibels, transitionTime)
            .SetDelay(delay)
            .SetUpdate(true);
        _fades[index] = fade;
        return fade;
    }

    private AudioSource? SourceOf(Musics m) => (int)m is >= 0 and < 3 ? _enumToSource[(int)m] : null;
}
