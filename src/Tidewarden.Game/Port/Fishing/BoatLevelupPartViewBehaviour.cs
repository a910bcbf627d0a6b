using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>
/// A piece of the fishing boat's gear that appears at its level; as the next level's piece it shows in the
/// marking colour and pulses, so the player sees what the level-up adds.
/// </summary>
public sealed class BoatLevelupPartViewBehaviour : Component
{
    public static readonly Color Marking = Color.Hex("#FFE27A");

    public int correspondingBoatLevel;
    public MeshRenderer view = null!;
    public float amplitude = 0.2f;
    public float freq = 1f;

    private bool _animating;

    public bool isAnimating => _animating;

    public void StartAnimation()
    {
        _animating = true;
        view.tint = Marking;
    }

    public void StopAnimation()
    {
        _animating = false;
        view.tint = Color.White;
        transform.localScale = Vector3.One;
    }

    protected override void Update()
    {
        if (!_animating) return;
        transform.localScale = new Vector3(1f + amplitude * MathF.Sin(Time.unscaledTime * freq * MathF.Tau));
    }
}
