using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Presentation.Icons;

namespace Tidewarden.Game.Presentation.Ui;

/// <summary>
/// Small stars twinkling around a piece of the interface (the logo), each on its own beat, on real time.
/// Playing shows them; stopping lets each finish its twinkle and stay dark.
/// </summary>
public sealed class UiGlints : Component
{
    public float period = 1.6f;

    private readonly List<Image> _glints = [];
    private readonly List<float> _phases = [];
    private bool _playing;
    private float _stoppedAt = float.NegativeInfinity;

    public bool isPlaying => _playing;

    /// <summary>Glints at the given offsets from the centre of <paramref name="around"/>, each a little later than the one before.</summary>
    /// <param name="color">The tint of the star pictures; white keeps their own colours.</param>
    public static UiGlints Create(RectTransform around, IReadOnlyList<Vector2> offsets, float size, Color color)
    {
        var holder = UiFactory.Layer(around.transform, "Glints");
        var glints = holder.gameObject.AddComponent<UiGlints>();
        for (var i = 0; i < offsets.Count; i++)
        {
            var image = UiFactory.Box(holder.transform, "Glint" + i, new Vector2(size)).gameObject.AddComponent(new Image
            {
                spriteId = IconIds.Star, preserveAspect = true, color = color.WithAlpha(0f), raycastTarget = false,
            });
            image.rectTransform.anchoredPosition = offsets[i];
            glints._glints.Add(image);
            glints._phases.Add(i / (float)offsets.Count);
        }

        return glints;
    }

    public void Play() => _playing = true;

    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        _stoppedAt = Time.unscaledTime;
    }

    protected override void Update()
    {
        var now = Time.unscaledTime;
        for (var i = 0; i < _glints.Count; i++)
        {
            var cycle = (now / period + _phases[i]) % 1f;
            var startedAt = now - cycle * period;
            // After a stop, only a twinkle already under way finishes.
            var lit = _playing || startedAt < _stoppedAt;
            var brightness = lit ? MathF.Sin(cycle * MathF.PI) : 0f;
            var glint = _glints[i];
            glint.color = glint.color with { a = (byte)(255f * brightness * brightness) };
            glint.transform.localScale = new Vector3(0.5f + 0.5f * brightness, 0.5f + 0.5f * brightness, 1f);
        }
    }
}
