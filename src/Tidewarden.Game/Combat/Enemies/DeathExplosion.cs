namespace Tidewarden.Game.Combat.Enemies;

/// <summary>How a destroyed enemy explodes; each kind but <see cref="None"/> shows its pooled effect.</summary>
public enum DeathExplosion
{
    None = 0, Small = 1, SmallBlue = 2, Light = 3, Mid = 4, MidBlue = 5, Big = 6, BigBlue = 7, LL = 8, Ghost = 9, Red = 10,
}

public static class DeathExplosions
{
    /// <summary>The pooled effect of a kind; empty for <see cref="DeathExplosion.None"/> and values outside the table.</summary>
    public static string EffectId(DeathExplosion kind) => kind switch
    {
        DeathExplosion.Small => "exp small",
        DeathExplosion.SmallBlue => "exp small blue",
        DeathExplosion.Light => "exp light",
        DeathExplosion.Mid => "exp mid",
        DeathExplosion.MidBlue => "exp mid blue",
        DeathExplosion.Big => "exp big",
        DeathExplosion.BigBlue => "exp big blue",
        DeathExplosion.LL => "exp ll",
        DeathExplosion.Ghost => "exp ghost",
        DeathExplosion.Red => "exp red",
        _ => "",
    };
}
