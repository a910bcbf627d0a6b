using System.Numerics;
using Tidewarden.Game.Hub.Decor;

namespace Tidewarden.Game.Combat.Core;

/// <summary>
/// The turn of a spinning part at rest, for a pooled copy to start a life with its part where a new copy has
/// it rather than at the angle it stopped at. Taken at the first restore, before the part has ever spun.
/// </summary>
public struct SpinRest
{
    private Quaternion? _rest;

    public void Restore(Spinning? part)
    {
        if (part is null) return;
        _rest ??= part.transform.localRotation;
        part.transform.localRotation = _rest.Value;
    }
}
