using Tidewarden.Engine;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>The white birds that circle the harbour once a ship has learned their ability; not tappable.</summary>
public sealed class BirdIsland : Component
{
    public static BirdIsland? instance { get; private set; }

    public string correspondShipAbilityId = "Zozidizu_ab_2";

    public bool isShown => FleetAbilities.PartsShown(transform);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void TryShowBird() => FleetAbilities.ShowParts(transform, FleetAbilities.AnyShipHas(correspondShipAbilityId));
}
