namespace Tidewarden.Engine.Audio.Synthesis;

/// <summary>Turns a sound recipe into a mono clip: every layer mixed, the echo added, the gain applied.</summary>
public static class SoundSynth
{
    public static float Duration(SoundRecipe recipe)
    {
        var end = 0f;
        foreach (var layer in recipe.layers) end = Math.Max(end, layer.start + LayerRenderer.Duration(layer, 0f));
        return recipe.echo is null ? end : end + Echo.Tail(recipe.echo);
    }

    public static float[] RenderSamples(SoundRecipe recipe, int sampleRate)
    {
        var frames = Math.Max(1, (int)MathF.Ceiling(Duration(recipe) * sampleRate));
        var buffer = new float[frames];
        var noise = Seed(recipe.name);
        foreach (var layer in recipe.layers)
            LayerRenderer.Render(layer, 0f, 0f, recipe.gain, buffer, 0, sampleRate, wrap: false, ref noise);
        if (recipe.echo is not null) Echo.Apply(buffer, recipe.echo, sampleRate, loop: false);
        return buffer;
    }

    public static AudioClip Render(SoundRecipe recipe, int sampleRate) =>
        new(recipe.name, RenderSamples(recipe, sampleRate), sampleRate, 1);

    /// <summary>A noise seed from a name, so each recipe sounds the same on every start.</summary>
    public static uint Seed(string name)
    {
        var hash = 2166136261u;
        foreach (var ch in name) hash = (hash ^ ch) * 16777619u;
        return hash == 0 ? 1u : hash;
    }
}
