using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// The encrypted preference layer for progress: the key name and the number's text are each AES-256-ECB
/// (PKCS#7) enciphered and stored as Base64 in the plain string store, so the saved file can be neither
/// read nor edited by hand. ECB with a fixed key is deterministic, which is how an entry is found again.
/// Number texts are culture-invariant so that values survive a change of the player's language.
/// </summary>
public static class VeskPrefs
{
    public const string DefaultEncryptionKey = "73950284617395028461739502846173";

    private static string _encryptionKey = DefaultEncryptionKey;
    private static Aes? _aes;

    /// <summary>
    /// The 32-byte (UTF-8) AES-256 key, a setting of the build. Changing it makes every entry written under
    /// the old key unreadable (they read 0).
    /// </summary>
    public static string EncryptionKey
    {
        get => _encryptionKey;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (Encoding.UTF8.GetByteCount(value) != 32)
            {
                throw new ArgumentException("the preference encryption key must be 32 bytes of UTF-8 text", nameof(value));
            }
            if (value == _encryptionKey) return;
            _encryptionKey = value;
            _aes?.Dispose();
            _aes = null;
        }
    }

    public static void SetInt(string _name, int _value) =>
        Preferences.SetString(Encrypt(_name), Encrypt(_value.ToString(CultureInfo.InvariantCulture)));

    public static void SetFloat(string _name, float _value) =>
        Preferences.SetString(Encrypt(_name), Encrypt(_value.ToString("G7", CultureInfo.InvariantCulture)));

    /// <summary>The stored int; 0 when the entry is missing or cannot be read back.</summary>
    public static int GetInt(string _name) =>
        int.TryParse(ReadText(_name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var result) ? result : 0;

    /// <summary>The stored float; 0 when the entry is missing or cannot be read back.</summary>
    public static float GetFloat(string _name) =>
        float.TryParse(ReadText(_name), NumberStyles.Float, CultureInfo.InvariantCulture, out var result) ? result : 0f;

    /// <summary>Writes the whole preference store to disk (the Set operations only change it in memory).</summary>
    public static void Save() => Preferences.Save();

    public static void DeleteKey(string _name) => Preferences.DeleteKey(Encrypt(_name));

    public static string Encrypt(string toEncrypt) =>
        Convert.ToBase64String(Cipher.EncryptEcb(Encoding.UTF8.GetBytes(toEncrypt), PaddingMode.PKCS7));

    /// <summary>The clear text, or "" when the input is not Base64 or does not decipher under the current key.</summary>
    public static string Decrypt(string toDecrypt)
    {
        var cipherBytes = new byte[toDecrypt.Length * 3 / 4];
        if (!Convert.TryFromBase64String(toDecrypt, cipherBytes, out var length)) return "";
        try
        {
            return Encoding.UTF8.GetString(Cipher.DecryptEcb(cipherBytes.AsSpan(0, length), PaddingMode.PKCS7));
        }
        catch (CryptographicException)
        {
            return "";
        }
    }

    // Built once per key: a full cipher set-up for every read would cost more than the AES pass itself.
    private static Aes Cipher
    {
        get
        {
            if (_aes is not null) return _aes;
            var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(_encryptionKey);
            return _aes = aes;
        }
    }

    private static string ReadText(string _name)
    {
        var stored = Preferences.GetString(Encrypt(_name));
        return stored.Length == 0 ? "" : Decrypt(stored);
    }
}
