using Tidewarden.Engine;
using Tidewarden.Game.Persistence.Login;

namespace Tidewarden.Bench.Window;

/// <summary>On the first frame, chooses account slot 1 (a new game) and leaves the player in the port.</summary>
internal sealed class SlotAtStart : Component
{
    private bool _done;

    protected override void Update()
    {
        if (_done) return;
        _done = true;
        LoginWindowBehaviour.instance.OnSelected(1);
    }
}
