using Tidewarden.Game.Combat.Cameras;

namespace Tidewarden.Game.Combat.Enemies;

/// <summary>The one place a heavy destruction shakes the combat camera; the camera controller brings it back to rest.</summary>
public static class CombatCameraShake
{
    public static void Shake(float seconds)
    {
        if (seconds > 0f) CameraControllerBehaviour.instance?.ShakeCombatCam(seconds);
    }
}
