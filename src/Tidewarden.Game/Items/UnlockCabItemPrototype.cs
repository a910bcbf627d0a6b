using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Items;

/// <summary>
/// A combat-ability unlock card: owning one puts the ability named by its output in the ability pool. It
/// speaks with the ability's own texts.
/// </summary>
public sealed class UnlockCabItemPrototype : ItemPrototype
{
    public string abilityId => itemOutPut.id;

    public override string title => abilityId;
    public override string desc => LocCodes.Unlock_cab_desc;
    public override string subDesc => abilityId + DescSuffix;
}
