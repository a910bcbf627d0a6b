namespace Tidewarden.Engine.Audio;

/// <summary>
/// Turns the scene's playback state into one mono sample stream, for a platform whose device takes a single
/// stream. Once a frame <see cref="Sync"/> notes which voices started, stopped or restarted; the device's
/// callback side then pulls samples with <see cref="Render"/> as its buffers empty. Loops wrap sample-exactly,
/// one-shots overlap freely, and each voice follows its source's volume and mixer group, ramped over a
/// buffer so level changes do not click. After warm-up neither call allocates.
/// </summary>
public sealed class SoftwareMixer(int outputRate)
{
    private const int InitialVoices = 64;

    private readonly List<Voice> _voices = new(InitialVoices);
    private Scene? _scene;
    private long _lastOneShotSerial;

    public int outputRate { get; } = outputRate;

    /// <summary>Voices still sounding: main voices not yet at their end and unfinished one-shots.</summary>
    public int voiceCount
    {
        get
        {
            var count = 0;
            foreach (var voice in _voices)
                if (!voice.done) count++;
            return count;
        }
    }

    public void Sync(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _voices.Clear();
            _lastOneShotSerial = 0;
            _scene = scene;
        }

        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (!voice.source.isActiveAndEnabled || voice.isMain && voice.serial != voice.source.playSerial
                || voice.isMain && !voice.source.isPlaying)
                _voices.RemoveAt(i);
        }

        var newest = _lastOneShotSerial;
        var sources = scene.Audio.sources;
        for (var s = 0; s < sources.Count; s++)
        {
            var source = sources[s];
            if (source.isPlaying && source.clip is not null && IndexOfMain(source) < 0)
                _voices.Add(new Voice(source, source.clip, source.playSerial, isMain: true, 1f, source.time * source.clip.sampleRate));

            var shots = source.oneShots;
            for (var k = 0; k < shots.Count; k++)
            {
                var shot = shots[k];
                if (shot.serial <= _lastOneShotSerial) continue;
                _voices.Add(new Voice(source, shot.clip, shot.serial, isMain: false, shot.volumeScale, 0.0));
                newest = Math.Max(newest, shot.serial);
            }
        }

        _lastOneShotSerial = newest;
    }

    /// <summary>Mixes the next <paramref name="output"/>.Length samples; silence where nothing plays.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        if (_scene is null) return;
        var mixer = _scene.Mixer;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.done) continue;
            voice.done = Mix(ref voice, mixer, output);
            // A finished main voice stays as a marker until its source stops, so it is not started again.
            if (voice.done && !voice.isMain) _voices.RemoveAt(i);
            else _voices[i] = voice;
        }
    }

    private bool Mix(ref Voice voice, AudioMixer mixer, Span<float> output)
    {
        var source = voice.source;
        var samples = voice.clip.samples;
        if (samples is null) return false;
        if (voice.isMain && source.isPaused) return false;

        var target = source.mute ? 0f : source.volume * voice.volumeScale * mixer.GroupVolume(source.outputGroup);
        var from = voice.started ? voice.gain : target;
        var step = voice.clip.sampleRate / (double)outputRate * Math.Max(0.01f, source.pitch);
        var frames = voice.clip.frames;
        var channels = voice.clip.channels;
        var loop = voice.isMain && source.loop;
        var cursor = voice.cursor;

        for (var i = 0; i < output.Length; i++)
        {
            if (cursor >= frames)
            {
                if (!loop || frames == 0)
                {
                    voice.cursor = cursor;
                    return true;
                }

                cursor -= frames;
            }

            var gain = from + (target - from) * (i + 1) / output.Length;
            output[i] += gain * Sample(samples, frames, channels, cursor, loop);
            cursor += step;
        }

        voice.cursor = cursor;
        voice.gain = target;
        voice.started = true;
        return false;
    }

    // Linear interpolation between neighbouring frames; a loop's last frame leans on its first.
    private static float Sample(float[] samples, int frames, int channels, double cursor, bool loop)
    {
        var index = (int)cursor;
        var fraction = (float)(cursor - index);
        var next = index + 1;
        if (next >= frames) next = loop ? 0 : index;
        return Frame(samples, channels, index) * (1f - fraction) + Frame(samples, channels, next) * fraction;
    }

    private static float Frame(float[] samples, int channels, int frame)
    {
        if (channels == 1) return samples[frame];
        var sum = 0f;
        for (var c = 0; c < channels; c++) sum += samples[frame * channels + c];
        return sum / channels;
    }

    private int IndexOfMain(AudioSource source)
    {
        for (var i = 0; i < _voices.Count; i++)
            if (_voices[i].isMain && ReferenceEquals(_voices[i].source, source)) return i;
        return -1;
    }

    private struct Voice(AudioSource source, AudioClip clip, long serial, bool isMain, float volumeScale, double cursor)
    {
        public readonly AudioSource source = source;
        public readonly AudioClip clip = clip;
        public readonly long serial = serial;
        public readonly bool isMain = isMain;
        public readonly float volumeScale = volumeScale;
        public double cursor = cursor;
        public float gain;
        public bool started;
        public bool done;
    }
}
