using Tidewarden.Engine;
using Tidewarden.Game.Hub.Islands;

namespace Tidewarden.Game.Progression.Ships;

/// <summary>One ship's look on the player's boat.</summary>
public sealed class ShipModel
{
    public GameObject model = null!;
    public string id = "";
}

/// <summary>
/// On the player's boat: shows the model of one ship and hides the others, so the boat at the pier and in the
/// fight is the ship chosen; the boat is also the tappable island that opens the ship window.
/// </summary>
public sealed class ShipModelSwitcher : Component
{
    public static ShipModelSwitcher? instance { get; private set; }

    public IslandBehaviour islandBehaviour = null!;
    public List<ShipModel> shipModels = [];

    private ShipModel? _crtModel;

    /// <summary>The ship whose model is shown.</summary>
    public string shownShipId => _crtModel?.id ?? "";

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Only the ship's model stays active; a ship without a model of its own shows the first.</summary>
    public void Show(string shipId)
    {
        _crtModel = shipModels.Find(m => m.id == shipId) ?? shipModels.FirstOrDefault();
        foreach (var each in shipModels) each.model.SetActive(each == _crtModel);
    }

    public void SetOutline(float width) => islandBehaviour.SetOutline(width);
}
