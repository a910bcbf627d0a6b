using Tidewarden.Engine;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>
/// Chooses the model of the boat's bombs: a living bomb and an anchor for two ships once their signature
/// ability is learned, the standard bomb otherwise. Every bomb trails bubbles and none burns.
/// </summary>
public sealed class PlayerBombModelSetup
{
    public GameObject? standardBomb;
    public GameObject? bioBomb;
    public GameObject? anchorBomb;
    public string bioMatchShipId = "Zozidizu";
    public string bioMatchSabId = "Zozidizu_ab_1";
    public string anchorMatchShipId = "Ruzu";
    public string anchorMatchSabId = "Ruzu_ab_1";
    public string overrideDieEffectIdAnchor = "exp anchor";

    public void Set(Bomb bomb) => Set(bomb, ShipLook.Current());

    public void Set(Bomb bomb, ShipLook look)
    {
        var death = bomb.death as ProjectileDeath;
        if (death is not null) death.overrideDieEffectId = "";
        if (look.Sails(bioMatchShipId, bioMatchSabId)) Show(bioBomb);
        else if (look.Sails(anchorMatchShipId, anchorMatchSabId))
        {
            if (death is not null) death.overrideDieEffectId = overrideDieEffectIdAnchor;
            Show(anchorBomb);
        }
        else Show(standardBomb);

        bomb.hasFire = false;
        bomb.hasBubble = true;
    }

    private void Show(GameObject? model)
    {
        standardBomb?.SetActive(model == standardBomb);
        bioBomb?.SetActive(model == bioBomb);
        anchorBomb?.SetActive(model == anchorBomb);
    }
}
