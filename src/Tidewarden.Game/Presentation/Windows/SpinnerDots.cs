/*
 * Create lays the dots out on a ring and stores them in order, and Update then rewrites only their
 * alpha each frame, so the light seems to run round while nothing moves.
 */
using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Ui;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>A ring of dots whose brightness chases round on real time: the waiting circle's picture.</summary>
public sealed class SpinnerDots : Component
{
    public const int DotCount = 8;

    /// <summary>Turns per second.</summary>
    public float speed = 1.2f;

    private readonly Image[] _dots = new Image[DotCount];

    public static SpinnerDots Create(Transform parent, float diameter, Color color)
    {
        var ring = UiFactory.Box(parent, "Spinner", new Vector2(diameter));
        var spinner = ring.gameObject.AddComponent<SpinnerDots>();
        var dot = diameter * 0.2f;
        // Puts the outer edge of the dots on the diameter: for 100, dots of 20 on a radius of 40.
        var radius = (diameter - dot) * 0.5f;
        for (var i = 0; i < DotCount; i++)
        {
            var angle = MathF.Tau * i / DotCount;
            var image = UiFactory.Box(ring.transform, "Dot" + i, new Vector2(dot)).gameObject.AddComponent(new Image
            {
                color = color, cornerRadius = dot * 0.5f, raycastTarget = false,
            });
            // Dot 0 is at the top and the index runs clockwise, as y grows downwards.
            image.rectTransform.anchoredPosition = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
            spinner._dots[i] = image;
        }

        return spinner;
    }

    protected override void Update()
    {
        // Counted in dots: 1.2 turns a second move the head 9.6 dots. Unscaled time keeps it
        // turning in a paused game.
        var head = Time.unscaledTime * speed * DotCount;
        for (var i = 0; i < DotCount; i++)
        {
            // Each dot fades over the dots behind the head of the chase.
            var behind = ((head - i) % DotCount + DotCount) % DotCount;
            var dot = _dots[i];
            // The head dot gets 255; one 4 dots behind gets 0.6 of that, 153. The alpha given to
            // Create is overwritten.
            dot.color = dot.color with { a = (byte)(255f * (1f - 0.8f * behind / DotCount)) };
        }
    }
}
