namespace Tidewarden.Engine.Audio;

/// <summary>
/// A piece of sound as PCM: interleaved float samples in [-1, 1]. A clip may be rendered off the main
/// thread; until its samples are ready it reports <see cref="isReady"/> false and plays as silence.
/// </summary>
public sealed class AudioClip
{
    private readonly Task<float[]>? _rendering;
    private float[]? _samples;

    public AudioClip(string name, float[] samples, int sampleRate, int channels)
    {
        this.name = name;
        this.sampleRate = sampleRate;
        this.channels = Math.Max(1, channels);
        _samples = samples;
        frames = samples.Length / this.channels;
    }

    private AudioClip(string name, int sampleRate, int channels, int frames, Task<float[]> rendering)
    {
        this.name = name;
        this.sampleRate = sampleRate;
        this.channels = Math.Max(1, channels);
        this.frames = frames;
        _rendering = rendering;
    }

    /// <summary>
    /// A clip whose samples are computed on a worker thread. The renderer must be pure (it touches no
    /// scene state) and return exactly <paramref name="frames"/> × <paramref name="channels"/> samples.
    /// </summary>
    public static AudioClip RenderInBackground(string name, int sampleRate, int channels, int frames, Func<float[]> render)
    {
        var count = frames * Math.Max(1, channels);
        var task = Task.Run(() =>
        {
            try
            {
                var samples = render();
                if (samples.Length == count) return samples;
                Log.Error($"audio clip '{name}' rendered {samples.Length} samples, expected {count}");
                return new float[count];
            }
            catch (Exception e)
            {
                Log.Error($"audio clip '{name}' failed to render: {e.Message}");
                return new float[count];
            }
        });
        return new AudioClip(name, sampleRate, channels, frames, task);
    }

    public string name { get; }
    public int sampleRate { get; }
    public int channels { get; }

    /// <summary>Sample frames per channel.</summary>
    public int frames { get; }

    /// <summary>Duration in seconds.</summary>
    public float length => sampleRate > 0 ? frames / (float)sampleRate : 0f;

    public bool isReady
    {
        get
        {
            if (_samples is not null) return true;
            if (_rendering is null || !_rendering.IsCompleted) return false;
            _samples = _rendering.Result;
            return true;
        }
    }

    /// <summary>The interleaved samples, or null while they are still being rendered.</summary>
    public float[]? samples => isReady ? _samples : null;

    /// <summary>Blocks until the samples are rendered; for start-up paths and tests that need them now.</summary>
    public float[] WaitForSamples()
    {
        if (_samples is null && _rendering is not null) _samples = _rendering.Result;
        return _samples!;
    }

    public override string ToString() => name;
}
