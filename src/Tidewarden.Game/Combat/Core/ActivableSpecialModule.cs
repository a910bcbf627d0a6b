using Tidewarden.Engine;
using Tidewarden.Game.Hub.Decor;

namespace Tidewarden.Game.Combat.Core;

/// <summary>A part of a unit's model that timed events switch: an object shown or hidden, or a spinning part.</summary>
public sealed class ActivableSpecialModule : Component
{
    public enum SpecialModule { ObjectActive = 0, RotatePlay = 1 }

    public SpecialModule specialModule;
    public GameObject? go;
    public Spinning? rb;

    private SpinRest _spinRest;

    public void ToggleSpecialModule(bool active)
    {
        switch (specialModule)
        {
            case SpecialModule.ObjectActive:
                go?.SetActive(active);
                break;
            case SpecialModule.RotatePlay:
                if (rb is not null) rb.enabled = active;
                break;
        }
    }

    /// <summary>Off, with a spinning part turned back to rest: a pooled copy's turret would keep the angle it stopped at.</summary>
    public void ResetModule()
    {
        ToggleSpecialModule(false);
        _spinRest.Restore(rb);
    }
}
