namespace Tidewarden.Game.Items;

/// <summary>
/// A combat-ability unlock card: owning one puts the ability named by its output in the ability pool. It
/// speaks with the ability's own texts.
/// </summary>
public sealed class UnlockCabItemPrototype : ItemPrototype
{
    public const string CardDescKey = "Unlock_cab_desc";

    public string abilityId => itemOutPut.id;

    public override string title => abilityId;
    public override string desc => CardDescKey;
    public override string subDesc => abilityId + DescSuffix;
}
