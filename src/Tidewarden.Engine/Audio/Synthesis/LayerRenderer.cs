namespace Tidewarden.Engine.Audio.Synthesis;

/// <summary>
/// Renders one layer (oscillator, pitch glide, vibrato, envelope, filters) additively into a mono buffer.
/// With <c>wrap</c> the buffer is a loop: whatever rings past its end continues at its start.
/// </summary>
public static class LayerRenderer
{
    /// <summary>Seconds the layer sounds for, from its own start (gate plus release).</summary>
    public static float Duration(SynthLayer layer, float noteGate) => Gate(layer, noteGate) + Math.Max(0f, layer.release);

    private static float Gate(SynthLayer layer, float noteGate) => layer.length > 0f ? layer.length : Math.Max(0f, noteGate);

    /// <param name="noteFreq">The note's pitch in Hz (0 for a sound effect, which uses the layer's own).</param>
    /// <param name="noteGate">The note's length in seconds (0 for a sound effect).</param>
    /// <param name="noise">Noise generator state, advanced; seeds make renders repeatable.</param>
    public static void Render(SynthLayer layer, float noteFreq, float noteGate, float amplitude,
        float[] target, int startFrame, int sampleRate, bool wrap, ref uint noise)
    {
        var gate = Gate(layer, noteGate);
        var release = Math.Max(0f, layer.release);
        var total = (int)MathF.Ceiling((gate + release) * sampleRate);
        var offset = startFrame + (int)MathF.Round(layer.start * sampleRate);
        var baseFreq = (layer.freq > 0f ? layer.freq : noteFreq) * layer.ratio;
        var sweepTime = layer.sweepTime > 0f ? layer.sweepTime : Math.Max(gate, 1e-4f);
        var detuneFactor = MathF.Pow(2f, layer.detune / 1200f);
        var lowAlpha = FilterAlpha(layer.lowpass, sampleRate);
        var highAlpha = FilterAlpha(layer.highpass, sampleRate);
        var dt = 1f / sampleRate;
        var gain = amplitude * layer.volume;

        double phase = 0, phase2 = 0;
        float held = 0f, low = 0f, highLow = 0f, releaseFrom = -1f;
        for (var i = 0; i < total; i++)
        {
            var at = offset + i;
            if (wrap) at = ((at % target.Length) + target.Length) % target.Length;
            else if (at < 0) continue;
            else if (at >= target.Length) break;

            var t = i * dt;
            var semis = layer.sweep * Math.Min(1f, t / sweepTime);
            if (layer.vibratoDepth != 0f) semis += layer.vibratoDepth * MathF.Sin(2f * MathF.PI * layer.vibratoRate * t);
            var freq = baseFreq * MathF.Pow(2f, semis / 12f);
            var step = freq * dt;

            float value;
            if (layer.wave == Waveform.Noise)
            {
                phase += step;
                if (baseFreq <= 0f || phase >= 1.0 || i == 0)
                {
                    held = NextNoise(ref noise);
                    phase -= Math.Floor(phase);
                }

                value = held;
            }
            else
            {
                value = Oscillate(layer.wave, (float)phase, step, layer.duty);
                phase += step;
                phase -= Math.Floor(phase);
                if (layer.detune != 0f)
                {
                    var step2 = step * detuneFactor;
                    value = 0.5f * (value + Oscillate(layer.wave, (float)phase2, step2, layer.duty));
                    phase2 += step2;
                    phase2 -= Math.Floor(phase2);
                }
            }

            if (lowAlpha > 0f) value = low += lowAlpha * (value - low);
            if (highAlpha > 0f)
            {
                highLow += highAlpha * (value - highLow);
                value -= highLow;
            }

            var env = Envelope(layer, t, gate, ref releaseFrom);
            target[at] += value * env * gain;
        }
    }

    private static float Envelope(SynthLayer layer, float t, float gate, ref float releaseFrom)
    {
        if (t < gate) return Held(layer, t);
        if (releaseFrom < 0f) releaseFrom = Held(layer, gate);
        return layer.release <= 0f ? 0f : releaseFrom * Math.Max(0f, 1f - (t - gate) / layer.release);
    }

    private static float Held(SynthLayer layer, float t)
    {
        if (t < layer.attack) return t / layer.attack;
        var intoDecay = t - Math.Max(0f, layer.attack);
        if (intoDecay < layer.decay) return 1f + (layer.sustain - 1f) * intoDecay / layer.decay;
        return layer.sustain;
    }

    private static float FilterAlpha(float corner, int sampleRate) =>
        corner > 0f ? 1f - MathF.Exp(-2f * MathF.PI * Math.Min(corner, sampleRate * 0.45f) / sampleRate) : 0f;

    private static float Oscillate(Waveform wave, float phase, float step, float duty) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f - PolyBlep(phase, step),
        Waveform.Square => Square(phase, step, Math.Clamp(duty, 0.05f, 0.95f)),
        _ => 0f,
    };

    private static float Square(float phase, float step, float duty)
    {
        var value = phase < duty ? 1f : -1f;
        var fall = phase - duty;
        if (fall < 0f) fall += 1f;
        // A pulse narrower or wider than half has a mean of 2·duty − 1; removing it keeps the mix centred,
        // and the scale brings its taller side back to a peak of 1.
        var mean = 2f * duty - 1f;
        return (value + PolyBlep(phase, step) - PolyBlep(fall, step) - mean) / (1f + MathF.Abs(mean));
    }

    // Smooths the jump of a saw or square edge over one sample, which keeps high notes from aliasing harshly.
    private static float PolyBlep(float phase, float step)
    {
        if (step <= 0f) return 0f;
        if (phase < step)
        {
            var x = phase / step;
            return x + x - x * x - 1f;
        }

        if (phase > 1f - step)
        {
            var x = (phase - 1f) / step;
            return x * x + x + x + 1f;
        }

        return 0f;
    }

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
