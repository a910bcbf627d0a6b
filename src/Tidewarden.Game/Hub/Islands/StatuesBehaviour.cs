using Tidewarden.Engine;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>
/// The three fleet statues: each stands once its own ship ability is learned, and the light they share shows
/// while any of them does. Not tappable.
/// </summary>
public sealed class StatuesBehaviour : Component
{
    public static StatuesBehaviour? instance { get; private set; }

    public string correspondShipAbilityId1 = "Ruzu_ab_7";
    public string correspondShipAbilityId2 = "Davivoda_ab_7";
    public string correspondShipAbilityId3 = "Zozidizu_ab_7";

    public GameObject statue1 = null!;
    public GameObject statue2 = null!;
    public GameObject statue3 = null!;
    public GameObject effect = null!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void TryShowStatues()
    {
        var any = false;
        (GameObject statue, string abilityId)[] statues =
            [(statue1, correspondShipAbilityId1), (statue2, correspondShipAbilityId2), (statue3, correspondShipAbilityId3)];
        foreach (var (statue, abilityId) in statues)
        {
            var learned = FleetAbilities.AnyShipHas(abilityId);
            statue.SetActive(learned);
            any |= learned;
        }

        effect.SetActive(any);
    }
}
