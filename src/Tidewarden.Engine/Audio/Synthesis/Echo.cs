namespace Tidewarden.Engine.Audio.Synthesis;

/// <summary>A feedback delay applied to a whole mono buffer, either with a tail or around a loop.</summary>
public static class Echo
{
    /// <summary>Seconds of tail the echo adds until its repeats fall below about -40 dB.</summary>
    public static float Tail(SynthEcho echo)
    {
        var feedback = Math.Clamp(echo.feedback, 0f, 0.9f);
        var repeats = feedback <= 0f ? 1 : Math.Min(12, (int)MathF.Ceiling(MathF.Log(0.01f) / MathF.Log(feedback)));
        return echo.time * repeats;
    }

    /// <summary>
    /// Adds the echo to the buffer. With <paramref name="loop"/> the buffer repeats forever, so the repeats of
    /// its end are heard at its start (two passes: the first fills the delay line from the end).
    /// </summary>
    public static void Apply(float[] buffer, SynthEcho echo, int sampleRate, bool loop)
    {
        var n = buffer.Length;
        var delay = (int)MathF.Round(echo.time * sampleRate);
        if (delay <= 0 || n == 0) return;
        var feedback = Math.Clamp(echo.feedback, 0f, 0.9f);
        var line = new float[n];
        var passes = loop ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        for (var i = 0; i < n; i++)
            line[i] = buffer[i] + feedback * Delayed(line, i - delay, loop);

        for (var i = 0; i < n; i++) buffer[i] += echo.mix * Delayed(line, i - delay, loop);
    }

    private static float Delayed(float[] line, int index, bool loop)
    {
        if (index >= 0) return line[index];
        return loop ? line[((index % line.Length) + line.Length) % line.Length] : 0f;
    }
}
