using Tidewarden.Engine;

namespace Tidewarden.Game.Shell.Lists;

/// <summary>Random picks and weighted allocation shared by abilities, items and fishing.</summary>
public static class ListUtil
{
    /// <summary>
    /// <paramref name="num"/> distinct elements drawn uniformly without replacement, in draw order; empty when
    /// the source holds fewer than that.
    /// </summary>
    public static List<T> GetRandomElements<T>(IRandomSource random, IReadOnlyList<T> source, int num)
    {
        var picked = new List<T>(Math.Max(0, num));
        if (source.Count < num) return picked;
        var remaining = new List<T>(source);
        for (var i = 0; i < num; i++)
        {
            var index = random.Range(0, remaining.Count);
            picked.Add(remaining[index]);
            remaining.RemoveAt(index);
        }

        return picked;
    }

    /// <summary>
    /// Splits <paramref name="amount"/> over the weighted slots: the quota share follows the weights exactly,
    /// the rest goes to weighted picks, first in chunks of <paramref name="fastRatio"/> of what is left while a
    /// chunk exceeds 1, then one by one. Fractions are computed in single precision.
    /// </summary>
    public static int[] FastRandomAllocate(IRandomSource random, int amount, IReadOnlyList<int> pickweights,
        float quotaRatio, float fastRatio)
    {
        var result = new int[pickweights.Count];
        if (pickweights.Count == 0) return result;
        var totalWeight = 0;
        foreach (var w in pickweights) totalWeight += w;

        var remainder = amount;
        if (totalWeight > 0)
        {
            var quotaPerWeight = amount * quotaRatio / totalWeight;
            for (var i = 0; i < result.Length; i++)
            {
                result[i] = (int)MathF.Floor(quotaPerWeight * pickweights[i]);
                remainder -= result[i];
            }
        }

        for (var chunk = (int)MathF.Floor(remainder * fastRatio); chunk > 1; chunk = (int)MathF.Floor(remainder * fastRatio))
        {
            result[WeightedPick(random, pickweights, totalWeight)] += chunk;
            remainder -= chunk;
        }

        for (; remainder > 0; remainder--) result[WeightedPick(random, pickweights, totalWeight)]++;
        return result;
    }

    private static int WeightedPick(IRandomSource random, IReadOnlyList<int> weights, int totalWeight)
    {
        var r = random.Range(0, totalWeight);
        var runningSum = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            runningSum += weights[i];
            if (runningSum > r) return i;
        }

        return weights.Count - 1;
    }

    public static void LogList<T>(IEnumerable<T> l)
    {
        foreach (var element in l) Log.Debug(element?.ToString() ?? "null");
    }
}
