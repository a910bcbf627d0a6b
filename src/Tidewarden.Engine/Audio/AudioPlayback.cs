namespace Tidewarden.Engine.Audio;

/// <summary>
/// What the scene is playing: every live audio source, in the order they became live. A platform backend
/// reads it once a frame (through <see cref="IAudioOutput"/>); headless nothing reads it and nothing sounds,
/// but the state stays observable.
/// </summary>
public sealed class AudioPlayback
{
    private readonly List<AudioSource> _sources = [];
    private long _serial;

    public IReadOnlyList<AudioSource> sources => _sources;

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source) => _sources.Remove(source);

    internal long NextSerial() => ++_serial;
}

/// <summary>A platform's sound device: it turns the scene's playback state into sound once a frame.</summary>
public interface IAudioOutput
{
    void Update(Scene scene);
    void Shutdown();
}
