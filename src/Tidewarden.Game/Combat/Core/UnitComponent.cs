using Tidewarden.Engine;
using Tidewarden.Game.Shell.Clock;

namespace Tidewarden.Game.Combat.Core;

/// <summary>
/// Base of the eight component kinds of a unit. Its per-frame tick runs only while <see cref="IsEnabled"/> and
/// <see cref="HasTick"/> are both set; a physics-step ticker ticks on every physics step whatever they say.
/// </summary>
public abstract class UnitComponent : Ticker
{
    public bool HasTick;
    public bool IsEnabled = true;

    /// <summary>The unit this component belongs to: the one on its object, else the nearest among its parents.</summary>
    public Unit self = null!;

    protected override void Update()
    {
        if (IsEnabled && HasTick) base.Update();
    }

    protected override void Awake()
    {
        var unit = GetComponent<Unit>();
        if (unit is not null) unit.TakeComponentsOfObject();
        else unit = gameObject.GetComponentInParent<Unit>();
        if (unit is null) Log.Warning("UnitComponent without a unit: " + name);
        self = unit!;
    }

    protected override void Start()
    {
    }

    /// <summary>Back to the state of a fresh unit; called by <see cref="Unit.ResetComponentState"/>.</summary>
    public virtual void ResetState()
    {
    }
}
