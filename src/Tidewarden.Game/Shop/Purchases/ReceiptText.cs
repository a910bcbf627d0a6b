using System.Security.Cryptography;
using System.Text;

namespace Tidewarden.Game.Shop.Purchases;

/// <summary>
/// What the log may say of a receipt: its length and a short digest that tells two receipts apart. A receipt is
/// proof of payment and never goes into a log, which players paste into bug reports.
/// </summary>
public static class ReceiptText
{
    public static string Masked(string? receipt)
    {
        if (string.IsNullOrEmpty(receipt)) return "(none)";
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(receipt));
        return $"({receipt.Length} chars, sha256 {Convert.ToHexStringLower(digest)[..12]}…)";
    }
}
