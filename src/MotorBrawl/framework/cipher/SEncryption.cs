using System.Security.Cryptography;
using System.Text;
using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>
/// Enciphers and deciphers short texts with AES-256 in ECB mode with PKCS #7 padding. The key text
/// is the setting <see cref="KeySetting"/> (32 decimal digits), defaulting to the game's own key.
/// </summary>
public static class SEncryption
{
    public const string KeySetting = "CipherKey";
    public const string DefaultKeyText = "52061847392015738264910573826401";

    /// <summary>The UTF-8 bytes of the key text in force.</summary>
    static byte[] keyArray => Encoding.UTF8.GetBytes(Settings.GetString(KeySetting, DefaultKeyText));

    /// <summary>A fresh cipher: 128-bit blocks, the key in force, ECB, PKCS #7.</summary>
    public static Aes CreatRijndael()
    {
        var aes = Aes.Create();
        aes.BlockSize = 128;
        aes.Key = keyArray;
        aes.Mode = CipherMode.ECB;
        aes.Padding = PaddingMode.PKCS7;
        return aes;
    }

    /// <summary>The raw cipher bytes of the text's UTF-8 encoding (not Base64).</summary>
    public static byte[] EncryptString(string _string)
    {
        using var aes = CreatRijndael();
        return aes.EncryptEcb(Encoding.UTF8.GetBytes(_string), PaddingMode.PKCS7);
    }

    /// <summary>
    /// The text of Base64 cipher bytes, or null (logged) when the text is not Base64, the cipher
    /// does not check out or the key setting is not a usable key; a bad notice never stops its caller.
    /// </summary>
    public static string? DecryptString(string _data)
    {
        try
        {
            var bytes = Convert.FromBase64String(_data);
            using var aes = CreatRijndael();
            return Encoding.UTF8.GetString(aes.DecryptEcb(bytes, PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or ArgumentException)
        {
            Log.Warning($"a ciphered text could not be read: {e.Message}");
            return null;
        }
    }
}
