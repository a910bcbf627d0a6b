using System.Security.Cryptography;
using System.Text;
using Tidewarden.Engine;
using Tidewarden.Game.Persistence.Storage;

namespace Tidewarden.Game.Persistence.Encrypted;

/// <summary>Scrambling, plain JSON and digests for the dictionary back ends.</summary>
public static class MiscUtil
{
    /// <summary>
    /// Unit j of the text exclusive-or unit (j mod key length) of the key; applying it twice gives the text back.
    /// Each call works in a buffer of its own, so the save thread and the main thread never share one.
    /// </summary>
    public static string XOREncryptOrDecrypt(string text, string key) =>
        string.Create(text.Length, (text, key), static (buffer, state) =>
        {
            var (source, k) = state;
            for (var j = 0; j < buffer.Length; j++) buffer[j] = (char)(source[j] ^ k[j % k.Length]);
        });

    /// <summary>Character i of the key combined with character (i mod mask length) of the mask.</summary>
    public static string EffectiveKey(string key, string mask) =>
        string.Create(key.Length, (key, mask), static (buffer, state) =>
        {
            var (k, m) = state;
            for (var i = 0; i < buffer.Length; i++) buffer[i] = (char)(k[i] ^ m[i % m.Length]);
        });

    public static string SerializeAndEncrypt(object obj, ScrambleKey key) =>
        XOREncryptOrDecrypt(JsonSerialize(obj), key.Effective);

    /// <summary>The JSON value of scrambled text; nothing for the empty text or text that does not read back.</summary>
    public static object? DeserializeAndDecrypt(string? data, ScrambleKey key)
    {
        if (string.IsNullOrEmpty(data)) return null;
        try
        {
            return JsonDeserialize(XOREncryptOrDecrypt(data, key.Effective));
        }
        catch (Exception e)
        {
            Log.Warning("Error when deserializing: " + e.Message);
            return null;
        }
    }

    public static string JsonSerialize(object? o) => PlainJson.Serialize(o);

    public static object? JsonDeserialize(string? data) => PlainJson.Deserialize(data);

    /// <summary>The MD5 digest of the UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
