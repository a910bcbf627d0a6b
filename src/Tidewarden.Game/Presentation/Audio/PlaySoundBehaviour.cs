using Tidewarden.Engine;

namespace Tidewarden.Game.Presentation.Audio;

/// <summary>Plays a named sound when its object becomes active, or when told to; optionally one of several.</summary>
public sealed class PlaySoundBehaviour : Component
{
    public float vol = 1f;
    public string sound = "";
    public bool playOnEnable = true;
    public bool useAlternativeSound;
    public string[] alternativeSound = [];

    protected override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    public void Play()
    {
        var service = SoundService.instance;
        if (service is null) return;
        if (useAlternativeSound && alternativeSound.Length > 0) service.Play(alternativeSound, vol);
        else service.Play(sound, vol);
    }
}
