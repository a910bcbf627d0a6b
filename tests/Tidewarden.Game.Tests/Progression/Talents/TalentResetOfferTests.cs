/*
 * Starts the game with a talent reset priced at zero, opens the workshop window and checks that
 * its reset button is hidden.
 */
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Progression.Talents;
using Tidewarden.Game.Tests.Hub;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Progression.Talents;

/// <summary>A reset priced at nothing is not offered at all, rather than given away.</summary>
[Collection(SceneCollection.Name)]
public sealed class TalentResetOfferTests : SceneTestBase
{
    /// <summary>
    /// The price list still has an entry, with an amount of 0, so the case is a price of nothing
    /// and not a missing price.
    /// </summary>
    public TalentResetOfferTests() : base(content => content.config.talentConfig.resetDiamondPrices = [new Item(0, "Diamond")])
    {
    }

    [Fact]
    public void A_reset_price_of_nothing_hides_the_reset_button()
    {
        SlotLogin.TapFirstSlot(Game);
        Game.StepSeconds(3f);
        Presentation.Windows.WindowService.instance.workshop!.Show();
        Game.Step();
        Assert.False(TalentWindowBehaviour.instance!.btnReset.gameObject.activeSelf);
    }
}
