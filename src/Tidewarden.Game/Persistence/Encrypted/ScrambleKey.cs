namespace Tidewarden.Game.Persistence.Encrypted;

/// <summary>
/// The scrambling material of the file copies: an 8-character key and a 3-character mask, both settings.
/// Both are plain ASCII, so a scrambled character never becomes half of a surrogate pair and the copy's
/// text survives being written as UTF-8.
/// </summary>
public sealed class ScrambleKey
{
    public const int KeyLength = 8;
    public const int MaskLength = 3;

    // Well-formed halves, to check the other half on its own.
    internal const string KeyExample = "abcdefgh";
    internal const string MaskExample = "abc";

    public ScrambleKey(string key, string mask)
    {
        if (Problem(key, mask) is { } problem) throw new ArgumentException(problem);
        Key = key;
        Mask = mask;
        Effective = MiscUtil.EffectiveKey(key, mask);
    }

    public string Key { get; }
    public string Mask { get; }
    public string Effective { get; }

    /// <summary>What is wrong with the pair, or null when it can be used.</summary>
    public static string? Problem(string key, string mask)
    {
        if (key.Length != KeyLength || !key.All(char.IsAscii)) return $"the key must be {KeyLength} ASCII characters";
        if (mask.Length != MaskLength || !mask.All(char.IsAscii)) return $"the mask must be {MaskLength} ASCII characters";
        return null;
    }
}
