using Tidewarden.Game.Config;

namespace Tidewarden.Game.Port.Pedia;

/// <summary>
/// Checks the encyclopedia's pages when the content loads: each shows an enemy with a prototype (and so a
/// template to copy), once, with bars that fill between empty and full.
/// </summary>
public static class PediaContentCheck
{
    private static readonly string File = ConfigService.FileOf("pediaConfig");

    public static void Check(PediaConfig pedia, EnemyConfig enemies, ContentFaults faults)
    {
        var seen = new HashSet<string>();
        for (var i = 0; i < pedia.pedias.Count; i++)
        {
            var page = pedia.pedias[i];
            var at = $"$.pedias[{i}]";
            if (enemies.GetPrototype(page.id) is null) faults.Add(File, at + ".id", $"no enemy prototype '{page.id}'");
            if (!seen.Add(page.id)) faults.Add(File, at + ".id", $"the enemy '{page.id}' has a page already");
            CheckRate(faults, at + ".hpRate", page.hpRate);
            CheckRate(faults, at + ".attackRate", page.attackRate);
        }
    }

    private static void CheckRate(ContentFaults faults, string at, float rate)
    {
        if (rate is < 0f or > 1f || float.IsNaN(rate)) faults.Add(File, at, $"must be from 0 to 1, found {rate.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }
}
