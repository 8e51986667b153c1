using System.Globalization;
using System.Text;
using Brawlmont.Engine;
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

    // Room for any int or float in the texts written here, and for the short texts enciphered on the stack.
    private const int NumberRoom = 32;
    private const int StackBytes = 256;

    private static string _encryptionKey = DefaultEncryptionKey;
    private static Aes256Ecb? _aes;

    // Entry names repeat (the save loop writes the same few every 3 s): each is enciphered once per key.
    private static readonly Dictionary<string, string> EntryNames = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, LastWrite> LastWrites = new(StringComparer.Ordinal);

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
            if (KeyProblem(value) is string problem) throw new ArgumentException(problem, nameof(value));
            if (value == _encryptionKey) return;
            _encryptionKey = value;
            _aes = null;
            EntryNames.Clear();
            LastWrites.Clear();
        }
    }

    /// <summary>Null for a usable key, else one line saying what is wrong with it (never the key itself).</summary>
    public static string? KeyProblem(string key)
    {
        var bytes = Encoding.UTF8.GetByteCount(key);
        return bytes == 32 ? null : $"the preference encryption key (prefsKey) must be 32 bytes of UTF-8 text, and it is {bytes}";
    }

    /// <summary>The stored name of "level", which every store holding a played game has (the save loop writes it).</summary>
    public static string ProgressEntryName => EntryName("level");

    public static void SetInt(string _name, int _value) => SetNumber(_name, _value, default);

    public static void SetFloat(string _name, float _value) => SetNumber(_name, _value, "G7");

    private static void SetNumber<T>(string name, T value, ReadOnlySpan<char> format) where T : ISpanFormattable
    {
        Span<char> text = stackalloc char[NumberRoom];
        value.TryFormat(text, out var length, format, CultureInfo.InvariantCulture);
        var entryName = EntryName(name);
        if (!LastWrites.TryGetValue(entryName, out var last)) LastWrites[entryName] = last = new LastWrite();
        if (last.Holds(Preferences.GetString(entryName, NotAString), text[..length])) return;
        Preferences.SetString(entryName, Encrypt(text[..length]));
        // The store keeps the text it held when the new one reads the same.
        last.Remember(Preferences.GetString(entryName, NotAString), text[..length]);
    }

    /// <summary>
    /// The clear text last enciphered for an entry and the very stored text (the object, not its letters) it became.
    /// While the store still holds that object the entry holds that value: a write of the same value again, as the save
    /// loop's every 3 s mostly are, needs no cipher and no new text. Another store, a reload, a delete or any other
    /// write leaves another object (or none) there, and the value is written as usual.
    /// </summary>
    private sealed class LastWrite
    {
        private readonly char[] _clear = new char[NumberRoom];
        private int _length;
        private string? _stored;

        public bool Holds(string stored, ReadOnlySpan<char> clear) =>
            ReferenceEquals(stored, _stored) && clear.SequenceEqual(_clear.AsSpan(0, _length));

        public void Remember(string stored, ReadOnlySpan<char> clear)
        {
            _stored = stored;
            clear.CopyTo(_clear);
            _length = clear.Length;
        }
    }

    /// <summary>The stored int; 0 when the entry is missing or cannot be read back.</summary>
    public static int GetInt(string _name) => Read<int>(_name, TryParseInt);

    /// <summary>The stored int held to [<paramref name="min"/>, <paramref name="max"/>]: a crafted store must not reach the game's loops.</summary>
    public static int GetInt(string _name, int min, int max) => Math.Clamp(GetInt(_name), min, max);

    /// <summary>The stored float; 0 when the entry is missing or cannot be read back, NaN and infinities included.</summary>
    public static float GetFloat(string _name) => Read<float>(_name, TryParseFloat);

    /// <summary>The stored float held to [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float GetFloat(string _name, float min, float max) => Math.Clamp(GetFloat(_name), min, max);

    /// <summary>Writes the whole preference store to disk (the Set operations only change it in memory).</summary>
    public static void Save() => Preferences.Save();

    public static void DeleteKey(string _name) => Preferences.DeleteKey(EntryName(_name));

    public static string Encrypt(string toEncrypt) => Encrypt(toEncrypt.AsSpan());

    // A short text is enciphered on the stack: the save loop writes its numbers every 3 s, and only the
    // stored Base64 text needs to last. PKCS#7 adds at most one block.
    private static string Encrypt(ReadOnlySpan<char> text)
    {
        var byteCount = Encoding.UTF8.GetByteCount(text);
        var onStack = byteCount <= StackBytes;
        Span<byte> plain = onStack ? stackalloc byte[StackBytes] : new byte[byteCount];
        Span<byte> cipher = onStack ? stackalloc byte[StackBytes + Aes256Ecb.BlockBytes] : new byte[Aes256Ecb.CipherLength(byteCount)];
        var written = Cipher.Encrypt(plain[..Encoding.UTF8.GetBytes(text, plain)], cipher);
        return Convert.ToBase64String(cipher[..written]);
    }

    /// <summary>The stored name of the entry <paramref name="name"/>.</summary>
    private static string EntryName(string name)
    {
        if (!EntryNames.TryGetValue(name, out var entry)) EntryNames[name] = entry = Encrypt(name);
        return entry;
    }

    /// <summary>The clear text, or "" when the input is not Base64 or does not decipher under the current key.</summary>
    public static string Decrypt(string toDecrypt)
    {
        var cipherBytes = new byte[toDecrypt.Length * 3 / 4];
        if (!Convert.TryFromBase64String(toDecrypt, cipherBytes, out var length)) return "";
        var text = cipherBytes.AsSpan(0, length);
        return Cipher.TryDecrypt(text, out var clearBytes) ? Encoding.UTF8.GetString(text[..clearBytes]) : "";
    }

    // The key schedule is made once per key.
    private static Aes256Ecb Cipher => _aes ??= new Aes256Ecb(Encoding.UTF8.GetBytes(_encryptionKey));

    private delegate bool Parser<T>(ReadOnlySpan<char> text, out T value);

    // Not Base64, so an entry of another kind than string reads as damaged rather than as missing.
    private const string NotAString = "-";

    /// <summary>
    /// A value that does not decipher or parse is taken from the kept copy of the store when that one reads,
    /// so the next save does not carry the damage over the good value; otherwise it is dropped and reads 0.
    /// Either way one line names the value (never its key or content).
    /// </summary>
    private static T Read<T>(string _name, Parser<T> parse) where T : struct
    {
        var entryName = EntryName(_name);
        var stored = Preferences.GetString(entryName, NotAString);
        if (stored.Length == 0 || !Preferences.HasKey(entryName)) return default;
        if (TryRead(stored, parse, out var value)) return value;
        var kept = Preferences.Store.GetKeptString(entryName);
        if (TryRead(kept, parse, out value))
        {
            Preferences.SetString(entryName, kept);
            Log.Error($"stored value '{_name}' could not be read; restored from the kept copy");
            return value;
        }
        Preferences.DeleteKey(entryName);
        Log.Error($"stored value '{_name}' could not be read and the kept copy holds no readable one; it starts again from 0");
        return default;
    }

    // A number's stored text is short and deciphered on the stack: the game reads its counters at every knock-out.
    private static bool TryRead<T>(string stored, Parser<T> parse, out T value)
    {
        Span<byte> cipher = stackalloc byte[StackBytes + Aes256Ecb.BlockBytes];
        if (stored.Length / 4 * 3 > cipher.Length) return parse(Decrypt(stored), out value);
        Span<char> clear = stackalloc char[StackBytes + Aes256Ecb.BlockBytes];
        if (!Convert.TryFromBase64String(stored, cipher, out var length) || !Cipher.TryDecrypt(cipher[..length], out var clearBytes)) return parse("", out value);
        return parse(clear[..Encoding.UTF8.GetChars(cipher[..clearBytes], clear)], out value);
    }

    private static bool TryParseInt(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static bool TryParseFloat(ReadOnlySpan<char> text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
