using Tidewarden.Engine;
using Tidewarden.Engine.Effects;
using Tidewarden.Game.Presentation.Accessibility;

namespace Tidewarden.Game.Presentation.Effects;

/// <summary>
/// Tells an effect, each time it is taken out of its pool, whether flashes are reduced: then its flash layers
/// stay dark and the others throw fewer, fainter particles (<see cref="ReducedFlashes"/>). Sits on the effect's
/// root beside its <see cref="EffectGroup"/>.
/// </summary>
public sealed class SoftenedEffect : Component
{
    private readonly List<(ParticleEffect layer, bool flash)> _layers = [];

    /// <summary>A fresh copy may play in the frame it is made, before it is next enabled, so a layer is set as it comes.</summary>
    internal void Add(ParticleEffect layer, bool flash)
    {
        _layers.Add((layer, flash));
        Apply(layer, flash, ReducedFlashes.on);
    }

    protected override void OnEnable()
    {
        var reduced = ReducedFlashes.on;
        foreach (var (layer, flash) in _layers) Apply(layer, flash, reduced);
    }

    private static void Apply(ParticleEffect layer, bool flash, bool reduced)
    {
        layer.emissionScale = !reduced ? 1f : flash ? 0f : ReducedFlashes.EmissionShare;
        layer.alphaScale = reduced ? ReducedFlashes.Opacity : 1f;
    }
}
