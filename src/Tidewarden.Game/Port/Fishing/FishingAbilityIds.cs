namespace Tidewarden.Game.Port.Fishing;

/// <summary>The boat abilities the trip rules read; the others only show in the panel.</summary>
public static class FishingAbilityIds
{
    /// <summary>Opens <see cref="Fish3"/> and <see cref="Fish4"/>.</summary>
    public const string Fab1 = "Fab1";

    /// <summary>Overtime allowance of its number of hours.</summary>
    public const string Fab2 = "Fab2";

    /// <summary>Each diamond skips 66 % more time.</summary>
    public const string Fab3 = "Fab3";

    /// <summary>Opens <see cref="Fish5"/> and <see cref="Fish6"/>.</summary>
    public const string Fab4 = "Fab4";

    /// <summary>Catch bonus of its number of percent.</summary>
    public const string Fab5 = "Fab5";

    /// <summary>A further 66 % more time per diamond.</summary>
    public const string Fab6 = "Fab6";

    /// <summary>A further overtime allowance of its number of hours.</summary>
    public const string Fab7 = "Fab7";

    public const string Fish3 = "Fish3";
    public const string Fish4 = "Fish4";
    public const string Fish5 = "Fish5";
    public const string Fish6 = "Fish6";

    /// <summary>The ship ability that adds a share of the catch right at the start.</summary>
    public const string ShipBonusAbility = "Zozidizu_ab_2";
}
