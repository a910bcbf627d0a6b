using Tidewarden.Engine;
using Tidewarden.Engine.Effects;

namespace Tidewarden.Game.Presentation.Effects;

/// <summary>
/// The layers of one effect played as one: an explosion's core, ring and sparks start together, and the effect
/// has played out only once the last of them has. Sits on the effect's root, the layers on its children.
/// </summary>
public sealed class EffectGroup : Component
{
    private readonly List<ParticleEffect> _layers = [];

    public IReadOnlyList<ParticleEffect> layers => _layers;

    /// <summary>True while any layer emits or has particles out.</summary>
    public bool isAlive
    {
        get
        {
            foreach (var layer in _layers)
                if (layer.isAlive) return true;
            return false;
        }
    }

    /// <summary>The seconds a one-shot effect lasts from its start to its last particle gone.</summary>
    public float lifetime { get; internal set; }

    /// <summary>Whether it keeps emitting until stopped (trails, glows) rather than playing out once.</summary>
    public bool looping { get; internal set; }

    internal void Add(ParticleEffect layer) => _layers.Add(layer);

    /// <summary>Starts every layer again from the beginning.</summary>
    public void Play()
    {
        foreach (var layer in _layers)
        {
            layer.Stop(clear: true);
            layer.Play();
        }
    }

    /// <summary>Stops emitting; what is out plays out unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var layer in _layers) layer.Stop(clear);
    }
}
