using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;

namespace Tidewarden.Game.Combat;

/// <summary>The one place a heavy destruction shakes the combat camera; it comes back to exactly where it was.</summary>
public static class CombatCameraShake
{
    public const string CombatCameraName = "CombatCamera";

    public static void Shake(float seconds)
    {
        var camera = CombatService.instance?.scene.Find("World/" + CombatCameraName);
        if (camera is null || seconds <= 0f) return;
        camera.transform.ShakePosition(seconds, strength: 0.6f, vibrato: 8, randomness: 20f, fadeOut: true);
    }
}
