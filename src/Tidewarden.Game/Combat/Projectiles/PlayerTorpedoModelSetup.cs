using Tidewarden.Engine;

namespace Tidewarden.Game.Combat.Projectiles;

/// <summary>
/// Chooses the model of the boat's torpedoes: two ships, once their signature ability is learned, fire their
/// own kind (a living one that trails bubbles, a magic one with neither bubbles nor fire); all others fire the
/// standard torpedo with its fire and bubbles.
/// </summary>
public sealed class PlayerTorpedoModelSetup
{
    public GameObject? magicTor;
    public GameObject? standardTor;
    public GameObject? bioTor;
    public string bioMatchShipId = "Zozidizu";
    public string bioMatchSabId = "Zozidizu_ab_1";
    public string magicMatchShipId = "Davivoda";
    public string magicMatchSabId = "Davivoda_ab_1";
    public string overrideDieEffectIdMagic = "exp magic";
    public string overrideDieEffectIdBio = "exp projectile";

    public void Set(Torpedo tor) => Set(tor, ShipLook.Current());

    public void Set(Torpedo tor, ShipLook look)
    {
        var death = tor.death as ProjectileDeath;
        if (death is not null) death.overrideDieEffectId = "";
        if (look.Sails(bioMatchShipId, bioMatchSabId))
        {
            if (death is not null) death.overrideDieEffectId = overrideDieEffectIdBio;
            Show(bioTor);
            tor.hasFire = false;
            tor.hasBubble = true;
        }
        else if (look.Sails(magicMatchShipId, magicMatchSabId))
        {
            if (death is not null) death.overrideDieEffectId = overrideDieEffectIdMagic;
            Show(magicTor);
            tor.hasFire = false;
            tor.hasBubble = false;
        }
        else
        {
            Show(standardTor);
            tor.hasFire = true;
            tor.hasBubble = true;
        }
    }

    private void Show(GameObject? model)
    {
        magicTor?.SetActive(model == magicTor);
        standardTor?.SetActive(model == standardTor);
        bioTor?.SetActive(model == bioTor);
    }
}
